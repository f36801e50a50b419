/*
 * Turns playhead positions into calls on one clip's behaviour, with isInside remembering whether
 * an OnPause is still owed. On each advance the director calls LeaveIfOutside on all runs before
 * it calls Process on any. Halt serves both pausing and stopping, and a later Process enters the
 * clip again; Destroy comes last.
 */
namespace Jex.Runtime.Animation;

/// <summary>One clip during one run of a director: makes the calls that its behaviour is due.</summary>
internal sealed class ClipRun
{
    private readonly TimelineDirector director;
    private readonly Track track;
    private readonly TrackClip clip;
    private readonly ClipBehaviour? behaviour;
    private readonly List<(PropertyAccess Field, Curve Curve)> curves = [];
    private bool isInside;

    public ClipRun(TimelineDirector director, Track track, TrackClip clip)
    {
        (this.director, this.track, this.clip) = (director, track, clip);
        behaviour = clip.Asset?.CreatePlayable(director, director.SceneObject);
        foreach (var (name, curve) in clip.Curves)
        {
            // A curve whose name matches no field is logged and dropped, and the others still
            // play.
            if (behaviour is not null && PropertyAccess.Find(behaviour.GetType(), name) is { } field)
                curves.Add((field, curve));
            else
                EngineLog.Warning($"A clip of timeline '{director.Timeline?.Name}' has no field '{name}' to animate.");
        }
    }

    public void Process(float position)
    {
        if (behaviour is null || track.WeightOf(clip, position) is not { } weight)
            return;

        isInside = true;
        // A track that fills gaps also gives a weight outside the clip. For a clip from 2 to 5,
        // position 7 yields time 3 and position 1 yields 0, holding the last or first pose.
        var time = Scalar.Clamp(position - clip.Start, 0, clip.Duration);
        foreach (var (field, curve) in curves)
            field.Set(behaviour, curve.Evaluate(time));
        behaviour.ProcessFrame(new ClipFrame(time, weight, director.BindingOf(track)));
    }

    public void LeaveIfOutside(float position)
    {
        if (isInside && track.WeightOf(clip, position) is null)
            Leave();
    }

    public void Halt()
    {
        // OnPause comes before OnTimelineStop, and only if the clip was entered.
        if (isInside)
            Leave();
        behaviour?.OnTimelineStop();
    }

    public void Destroy() => behaviour?.OnDestroy();

    private void Leave()
    {
        isInside = false;
        behaviour?.OnPause();
    }
}
