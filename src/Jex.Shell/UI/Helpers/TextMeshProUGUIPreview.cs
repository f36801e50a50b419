namespace Jex;

/// <summary>A marker for authoring tools that removes itself from the running app.</summary>
public class TextMeshProUGUIPreview : Component
{
    protected override void OnCreate() => Destroy();
}
