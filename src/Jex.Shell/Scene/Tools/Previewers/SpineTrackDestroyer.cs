namespace Jex.Test;

/// <summary>Takes the skeleton tracks out of its director's timeline when its object is destroyed.</summary>
public class SpineTrackDestroyer : Component
{
    protected override void OnDestroy()
    {
        if (GetComponent<TimelineDirector>()?.Timeline is not { } timeline)
            return;
        foreach (var track in timeline.Tracks.OfType<SkeletonTrack>().ToList())
            timeline.DeleteTrack(track);
    }
}
