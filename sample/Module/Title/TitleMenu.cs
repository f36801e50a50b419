/*
 * Holds the title menu's parts and clones its entry button on request; the caller sets the click
 * actions.
 */
namespace Jex.Hotfix;

/// <summary>The parts of the title menu's template.</summary>
internal sealed class TitleMenu : Component
{
    public CommonButton EntryButton = null!;
    public CommonButton Settings = null!;
    public CommonButton Restart = null!;
    public Label Version = null!;

    public CanvasGroup Group => GetComponent<CanvasGroup>()!;

    /// <summary>Adds a button, named after its label, below the others.</summary>
    public CommonButton Add(string label)
    {
        var button = EntryButton.SceneObject.Clone(EntryButton.Transform.Parent).GetComponent<CommonButton>()!;
        button.Name = button.Tmp!.Text = label;
        button.SceneObject.SetActive(true);
        return button;
    }

    /// <summary>
    /// The label's own text is the format, so this works only once.
    /// </summary>
    protected override void OnCreate() => Version.Text = string.Format(Version.Text, Downloader.GameMainVer);

    protected override void OnEnable()
    {
        // Runs at each enabling, so the menu also fades in after a visit to another screen.
        Group.Alpha = 0;
        Group.TweenAlpha(1, 0.4f);
    }
}
