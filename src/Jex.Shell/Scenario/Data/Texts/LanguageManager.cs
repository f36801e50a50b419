namespace Vorla;

/// <summary>A component that shows a text by its key.</summary>
public interface ILocalizedText
{
    void OnLocalize();
}

/// <summary>The language manager of a project, which also refreshes the localised texts in the scene.</summary>
public class LanguageManager : LanguageManagerBase
{
    protected override void OnRefreshCurrentLanguage()
    {
        if (IgnoreLocalizeUiText)
            return;
        foreach (var text in SceneSet.FindAll<ILocalizedText>())
            text.OnLocalize();
    }
}
