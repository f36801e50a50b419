namespace Jex;

/// <summary>Opens the link of the label on its object that a click lands on.</summary>
[Requires(typeof(Label))]
public class HyperLinkText : Component, IPointerClickReceiver
{
    private Label label = null!;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (label.LinkAt(eventData.Position) is { } link)
            App.OpenLink(link);
    }

    protected override void OnCreate()
    {
        label = GetComponent<Label>()!;
        label.RaycastTarget = true;
    }
}
