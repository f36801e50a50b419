namespace Jex.Runtime.Animation;

/// <summary>
/// A tween described by a table of named arguments, which docs/animation.md lists. It lives on the object that it changes, so it
/// pauses and ends with that object and is not one of <see cref="Tweens"/>.
/// </summary>
public sealed class TableTween : AnimatedComponent
{
    private TweenOperation operation;
    private TweenTable table = [];
    private Tween? tween;
    private Action<float>? show;

    internal override FramePhase Phase => FramePhase.Tweens;

    private bool IsRunning => tween is { IsActive: true };

    public static void Start(SceneObject target, TweenOperation operation, TweenTable table) =>
        target.AddComponent<TableTween>().Run(operation, table);

    /// <summary>
    /// Stops the object's tweens, or those with a "name", where they stand. A punch or shake goes back to rest.
    /// </summary>
    public static void Stop(SceneObject target, string? name = null)
    {
        foreach (var running in target.GetComponents<TableTween>())
        {
            if (name is null || running.table.Text("name") == name)
                running.End();
        }
    }

    public override void Advance(float seconds) => tween?.Advance(seconds);

    private void Run(TweenOperation what, TweenTable arguments)
    {
        (operation, table) = (what, arguments);
        UnscaledTime = table.Find<bool>("ignoretimescale") ?? false;
        var loop = table.Find<TweenLoop>("loopType") ?? TweenLoop.None;
        tween = new Tween(table.Find<float>("time") ?? 1, share => show?.Invoke(share))
            .WithEase(operation.IsPassing ? Ease.Linear : table.FindEase())
            .WithDelay(table.Find<float>("delay") ?? 0)
            .WithPasses(loop == TweenLoop.None ? 1 : table.Find<int>("loopCount") ?? 0, alternate: loop == TweenLoop.PingPong)
            .OnStart(Begin)
            .OnPass(ReportPass)
            .OnComplete(Destroy);

        // An object that comes from somewhere waits out its delay there.
        if (operation.Manner == TweenManner.From)
        {
            show = CreateChange(tween);
            show(0);
        }
    }

    private void Begin()
    {
        foreach (var other in GetComponents<TableTween>())
        {
            if (other != this && other.show is not null && Fights(other))
                other.End();
        }
        show ??= CreateChange(tween!);
    }

    private bool Fights(TableTween other) =>
        operation.IsAbsolute && other.operation.IsAbsolute && operation.Subject == other.operation.Subject
        && (operation.Subject is TweenSubject.Color or TweenSubject.Value
            || TweenTable.Axes.Any(axis => table.Find<float>(axis) is not null && other.table.Find<float>(axis) is not null));

    private Action<float> CreateChange(Tween timing)
    {
        switch (operation.Subject)
        {
            case TweenSubject.Color:
                return new ColorChange(SceneObject, operation.Manner, table).Show;
            case TweenSubject.Value:
                var (from, to) = (table.Find<Color>("from") ?? default, table.Find<Color>("to") ?? default);
                var update = table.GetValueOrDefault("onupdate") as Action<Color>;
                return share => update?.Invoke(Color.LerpUnclamped(from, to, share));
            default:
                var change = new TransformChange(Transform, operation, table);
                if (table.Find<float>("speed") is { } speed and > 0)
                    timing.Duration = change.Distance / speed;
                return change.Show;
        }
    }

    private void ReportPass()
    {
        if (table.Text("oncomplete") is { } message)
        {
            var receiver = table.GetValueOrDefault("oncompletetarget") as SceneObject ?? SceneObject;
            receiver.SendMessage(message, table.GetValueOrDefault("oncompleteparams"));
        }
    }

    private void End()
    {
        if (IsRunning && operation.IsPassing)
            show?.Invoke(1);
        tween?.Kill();
        Destroy();
    }
}
