namespace Jex.Runtime.Canvas;

/// <summary>Readies the canvases for drawing, once a frame: fits them to the screen, runs layouts, rebuilds meshes.</summary>
internal sealed class CanvasSystem
{
    // One layout can unsettle another; two that keep unsettling each other go on in the next frame.
    private const int MaxPasses = 8;

    private readonly HashSet<RectTransform> pending = [];
    private readonly List<RectTransform> batch = [];
    private readonly List<Graphic> refreshing = [];
    private bool isSettling;

    public CanvasSystem() => FrameLoop.Current.On(FramePhase.Layout, PrepareFrame);

    public static CanvasSystem Current => FrameLoop.Service<CanvasSystem>();

    public List<UiCanvas> Canvases { get; } = [];

    public HashSet<LayoutGroup> Groups { get; } = [];

    public HashSet<Graphic> Graphics { get; } = [];

    /// <summary>Grows when building one mesh makes others stale, as a restart of the glyph atlas does.</summary>
    public int Invalidations { get; set; }

    public void QueueLayout(RectTransform root) => pending.Add(root);

    public void SettleLayout()
    {
        if (isSettling)
            return;

        isSettling = true;

        // By index, because a new size runs callbacks that may switch canvases on or off.
        for (var i = 0; i < Canvases.Count; i++)
            FrameLoop.Guard(static canvas => canvas.FitToScreen(), Canvases[i]);
        foreach (var group in Groups)
            group.CheckItems();
        for (var pass = 0; pass < MaxPasses && pending.Count > 0; pass++)
            RunPendingLayouts();
        isSettling = false;
    }

    private void PrepareFrame()
    {
        SettleLayout();
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var before = Invalidations;
            RefreshGraphics();
            if (Invalidations == before)
                break;
        }
    }

    private void RunPendingLayouts()
    {
        batch.AddRange(pending);
        pending.Clear();
        foreach (var root in batch)
        {
            if (root.IsAlive)
                FrameLoop.Guard(Layouts.RebuildNow, root);
        }

        batch.Clear();
    }

    private void RefreshGraphics()
    {
        // A copy, because building one graphic may switch others on or off.
        refreshing.AddRange(Graphics);
        foreach (var graphic in refreshing)
        {
            if (graphic.IsActiveAndEnabled)
                FrameLoop.Guard(static graphic => graphic.Refresh(), graphic);
        }

        refreshing.Clear();
    }
}
