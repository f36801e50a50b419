namespace Jex.Hotfix;

/// <summary>The buttons and the caption of the effects screen, and the two images that show what a blur made.</summary>
internal sealed class EffectControls : Component
{
    public CommonButton EntryButton { get; set; } = null!;
    public CanvasGroup Group { get; set; } = null!;
    public Label Caption { get; set; } = null!;
    public RawImage Still { get; set; } = null!;
    public SceneObject Glass { get; set; } = null!;

    public CommonButton Add(string label)
    {
        var entry = EntryButton.SceneObject.Clone(EntryButton.Transform.Parent);
        entry.Name = label;
        entry.SetActive(true);
        entry.GetComponentInChildren<Label>()!.Text = label;
        return entry.GetComponent<CommonButton>()!;
    }
}
