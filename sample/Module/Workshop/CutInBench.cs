namespace Jex.Hotfix;

/// <summary>Builds and loops a cut-in line, beside a portrait whose clip calls the game back through the three relays.</summary>
internal sealed class CutInBench : Component
{
    public CutinLineTimelineHelper Line = null!;

    /// <summary>Copied once for each character of the line.</summary>
    public SceneObject Slot = null!;

    public Image Portrait = null!;
    public Sprite[] Faces = [];
    public Label Report = null!;

    private int changes;

    protected override void OnStart()
    {
        foreach (var _ in Line.TestString)
            Slot.Clone(Line.Transform);
        var director = Line.GetComponent<TimelineDirector>()!;
        director.Timeline = new Timeline();
        Line.Set();
        Line.TestPlay();

        Portrait.GetComponent<BreakShowLiHui>()!.ChangeCharAction = () =>
        {
            Portrait.Sprite = Faces[++changes % Faces.Length];
            Report.Text = "The clip called ChangeChar";
        };
        Portrait.GetComponent<BreakUnlockSkin>()!.ShowMsgAction = () => Report.Text = "The clip called ShowMsg";
        Portrait.GetComponentInChildren<BreakJumpWords>(includeInactive: true)!.ShowWordsAction = () =>
        {
            director.Stop();
            director.Play();
            Report.Text = "The clip switched the words on";
        };
    }
}
