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
    private ITweenChange? change;

    internal override FramePhase Phase => FramePhase.Tweens;

    /// <summary>Where the tween stands, to start it again from there with <see cref="Start"/>.</summary>
    public TableTweenProgress Progress =>
        tween is null
            ? new(0, 0, false, 0, null)
            : new(tween.Elapsed, tween.PassesDone, tween.HasStarted, tween.Duration, change?.Span);

    private bool IsRunning => tween is { IsActive: true };

    /// <param name="from">Where an earlier tween of the same table stood, on an object since put back as it then was.</param>
    public static void Start(SceneObject target, TweenOperation operation, TweenTable table, TableTweenProgress? from = null) =>
        target.AddComponent<TableTween>().Run(operation, table, from);

    /// <summary>The running tween with this "name".</summary>
    public static TableTween? Find(SceneObject target, string name) =>
        Array.Find(target.GetComponents<TableTween>(), running => running.IsRunning && running.table.Text("name") == name);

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

    private void Run(TweenOperation what, TweenTable arguments, TableTweenProgress? from)
    {
        (operation, table) = (what, arguments);
        UnscaledTime = table.Find<bool>("ignoretimescale") ?? false;
        var loop = table.Find<TweenLoop>("loopType") ?? TweenLoop.None;
        var delay = table.Find<float>("delay") ?? 0;
        tween = new Tween(table.Find<float>("time") ?? 1, share => change?.Show(share))
            .WithEase(operation.IsPassing ? Ease.Linear : table.FindEase())
            .WithDelay(delay)
            .WithPasses(loop == TweenLoop.None ? 1 : table.Find<int>("loopCount") ?? 0, alternate: loop == TweenLoop.PingPong)
            .OnStart(Begin)
            .OnPass(ReportPass)
            .OnComplete(Destroy);

        if (from is not null)
        {
            // The object stands where the change had brought it, so nothing is shown until the next step. A change that
            // keeps no span takes the object up as it finds it.
            if (from.Span is { } span)
                change = CreateChange(tween, span);
            else if (from.HasStarted)
                change = CreateChange(tween, null);
            var pass = from.Elapsed - delay;
            var rescaled = pass > 0 && from.Duration > 0 && tween.Duration != from.Duration;
            tween.Seek(from.Passes, rescaled ? delay + (pass * tween.Duration / from.Duration) : from.Elapsed, from.HasStarted);
        }
        else if (operation.Manner == TweenManner.From)
        {
            // An object that comes from somewhere waits out its delay there.
            change = CreateChange(tween, null);
            change.Show(0);
        }
    }

    private void Begin()
    {
        foreach (var other in GetComponents<TableTween>())
        {
            if (other != this && other.change is not null && Fights(other))
                other.End();
        }
        change ??= CreateChange(tween!, null);
    }

    private bool Fights(TableTween other) =>
        operation.IsAbsolute && other.operation.IsAbsolute && operation.Subject == other.operation.Subject
        && (operation.Subject is TweenSubject.Color or TweenSubject.Value
            || TweenTable.Axes.Any(axis => table.Find<float>(axis) is not null && other.table.Find<float>(axis) is not null));

    private ITweenChange CreateChange(Tween timing, TweenSpan? resumed)
    {
        switch (operation.Subject)
        {
            case TweenSubject.Color:
                return new ColorChange(SceneObject, operation.Manner, table);
            case TweenSubject.Value:
                return new ValueChange(table, resumed);
            default:
                var transformChange = new TransformChange(Transform, operation, table, resumed);
                if (table.Find<float>("speed") is { } speed and > 0)
                    timing.Duration = transformChange.Distance / speed;
                return transformChange;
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
            change?.Show(1);
        tween?.Kill();
        Destroy();
    }
}
