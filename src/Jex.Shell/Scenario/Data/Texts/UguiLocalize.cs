namespace Vorla;

/// <summary>Keeps the label beside it showing the text of a key in the current language.</summary>
public class UguiLocalize : Component, ILocalizedText
{
    public string Key
    {
        get;
        set
        {
            field = value;
            OnLocalize();
        }
    } = "";

    public void OnLocalize()
    {
        if (Key.Length > 0)
            GetComponent<Label>()?.Text = LanguageManagerBase.Instance?.LocalizeText(Key) ?? Key;
    }

    protected override void OnEnable() => OnLocalize();
}
