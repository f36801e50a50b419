using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>Records what every camera sees each frame, and draws it unless it is the same as the frame before.</summary>
public sealed class RenderPipeline : IDisposable
{
    private readonly List<Camera> cameras = [];
    private readonly Dictionary<IDrawable, long> drawables = [];
    private readonly List<SortKey> sorted = [];
    private readonly List<View> views = [];
    private readonly DrawList list = new();
    private readonly FrameFingerprint fingerprint = new();
    private readonly CameraFrame cameraFrame;
    private readonly TargetPool pool = TargetPool.Current;
    private long arrivals;
    private ulong? shown;

    public RenderPipeline()
    {
        cameraFrame = new CameraFrame(Globals);
        FrameLoop.Current.On(FramePhase.Draw, Render);
    }

    public static RenderPipeline Current => FrameLoop.Service<RenderPipeline>();

    /// <summary>The screen's picture as last drawn.</summary>
    public RenderTarget Frame { get; private set; } = new(Screen.Width, Screen.Height) { ForScreen = true };

    /// <summary>Counts the frames that were drawn rather than skipped.</summary>
    public long DrawnFrames { get; private set; }

    /// <summary>The number of draw calls that the last frame's geometry took.</summary>
    public int BatchCount => list.Batches.Length;

    internal ShaderValues Globals { get; } = new();

    /// <summary>In drawing order; cameras of equal depth keep the order in which they were enabled.</summary>
    internal List<Camera> Cameras
    {
        get
        {
            for (int sortedCount = 1; sortedCount < cameras.Count; sortedCount++)
            {
                for (int i = sortedCount; i > 0 && cameras[i - 1].Depth > cameras[i].Depth; i--)
                    (cameras[i - 1], cameras[i]) = (cameras[i], cameras[i - 1]);
            }

            return cameras;
        }
    }

    /// <summary>Of drawables with the same order, the one added later is in front.</summary>
    public void Add(IDrawable drawable) => drawables.TryAdd(drawable, arrivals++);

    public void Remove(IDrawable drawable) => drawables.Remove(drawable);

    /// <summary>Copies the screen's last picture to a new target, which the caller owns.</summary>
    public RenderTarget Capture()
    {
        var copy = new RenderTarget(Frame.Width, Frame.Height);
        Blitter.Blit(Frame, copy);
        return copy;
    }

    public void Dispose() => Frame.Destroy();

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    private void Render()
    {
        var device = GraphicsDevice.Current;
        device?.DeleteAbandoned();
        if (Frame.Width != Screen.Width || Frame.Height != Screen.Height)
        {
            Frame.Destroy();
            Frame = new RenderTarget(Screen.Width, Screen.Height) { ForScreen = true };
        }

        Record(withGeometry: device is not null);

        // What effects draw is not recorded, so a frame that has any is unlike every other.
        bool comparable = device is not null && !cameras.Exists(CameraFrame.HasEffects);
        ulong? recorded = comparable ? fingerprint.Of(CollectionsMarshal.AsSpan(views), list) : null;
        if (recorded is null || recorded != shown)
            Draw(device);
        shown = recorded;
        pool.EndFrame();
    }

    private void Record(bool withGeometry)
    {
        list.Clear();
        views.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Target is { IsAlive: false })
                continue;

            var rect = camera.PixelRect;
            var area = PixelArea.Round(rect.Min, rect.Max);
            views.Add(new View(camera, camera.Target ?? Frame, area, camera.WorldToClip));
        }

        // The overlay is flat: z is dropped, so nothing is cut off for leaning out of the screen.
        var pixelsToClip = Matrix4x4.CreateScale(2f / Frame.Width, 2f / Frame.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        views.Add(new View(null, Frame, PixelArea.Of(Frame), pixelsToClip));
        if (!withGeometry)
            return;

        foreach (ref var view in CollectionsMarshal.AsSpan(views))
            view = RecordGeometry(view with { FirstBatch = list.Batches.Length });
    }

    private View RecordGeometry(View view)
    {
        Sort(view.Camera);
        list.Begin(view);
        foreach (var entry in sorted)
        {
            FrameLoop.Guard(static call => call.Drawable.Draw(call.list), (entry.Drawable, list));
            list.Begin(view);
        }

        sorted.Clear();
        return view with { BatchCount = list.Batches.Length - view.FirstBatch };
    }

    private void Sort(Camera? camera)
    {
        var forward = camera is null ? Vector3.Zero : Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        foreach (var (drawable, arrival) in drawables)
        {
            if (!drawable.IsDrawnBy(camera))
                continue;

            var order = drawable.Order;
            float nearness = -Vector3.Dot(order.Position, forward);
            sorted.Add(new SortKey(drawable, (order.LayerRank, order.SortingOrder, nearness, arrival)));
        }

        sorted.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    private void Draw(GraphicsDevice? device)
    {
        device?.Load(list);
        if (views[0] is not { Camera.Clears: true } first || first.Target != Frame || first.Area != PixelArea.Of(Frame))
            device?.Clear(Frame, PixelArea.Of(Frame), Color.Black);
        foreach (var view in views)
        {
            var batches = list.Batches.Slice(view.FirstBatch, view.BatchCount);
            if (view.Camera is null)
                device?.Draw(view, batches, Globals);
            else if (view.Camera.IsAlive)
                DrawCamera(device, view, view.Camera, batches);
        }

        // A clear waits within a frame only, for a copy that may cover it.
        device?.IssuePendingClear();
        cameraFrame.ReleaseTemporaries();
        Globals.Textures.Clear();
        DrawnFrames++;
    }

    private void DrawCamera(GraphicsDevice? device, in View view, Camera camera, ReadOnlySpan<Batch> batches)
    {
        int opaque = 0;
        while (opaque < batches.Length && batches[opaque].State.Material.IsOpaque && batches[opaque].State.Role == MaskRole.None)
            opaque++;

        cameraFrame.Begin(camera, view.Target);
        if (camera.Clears)
            device?.Clear(view.Target, view.Area, camera.Background);
        if (cameraFrame.HasEarlyPasses)
        {
            device?.Draw(view, batches[..opaque], Globals);
            cameraFrame.RunPasses(afterGeometry: false);
            batches = batches[opaque..];
        }

        device?.Draw(view, batches, Globals);
        cameraFrame.RunPasses(afterGeometry: true);
        cameraFrame.End();
    }

    private readonly record struct SortKey(IDrawable Drawable, (int Layer, int Order, float Nearness, long Arrival) Rank);
}
