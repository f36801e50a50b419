namespace Jex.Runtime.Animation;

/// <summary>A track whose clips play animations of the skeleton that it is bound to.</summary>
public sealed class SkeletonTrack : Track;

/// <summary>An animation of a skeleton as the content of a timeline's clip. The playhead sets the animation's time.</summary>
public sealed class PlaySkeleton : ClipAsset
{
    public string Animation { get; set; } = "";

    /// <summary>The skeleton's track to play on.</summary>
    public int Track { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds of mixing in at the clip's start.</summary>
    public float Mix { get; set; } = 0.1f;

    /// <summary>Seconds of mixing out after the clip's end, unless another has taken over.</summary>
    public float MixOut { get; set; } = 0.1f;

    public override ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner) => new Playing(this, director);

    private sealed class Playing(PlaySkeleton asset, TimelineDirector director) : ClipBehaviour
    {
        private SkeletonTracks? tracks;
        private TrackEntry? entry;

        public override void ProcessFrame(ClipFrame frame)
        {
            if (tracks is null && frame.Binding?.GetComponent<SkeletonPlayer>() is { Data: not null } player)
            {
                tracks = player.Tracks;
                entry = tracks.Set(asset.Track, asset.Animation, asset.Loop, asset.Mix);
                entry?.Speed = 0;
            }
            entry?.Time = frame.Time;
        }

        public override void OnPause()
        {
            if (!director.IsPaused)
                Release();
        }

        public override void OnDestroy() => Release();

        private void Release()
        {
            if (entry is not null && tracks?.EntryOn(asset.Track) == entry)
                tracks.Clear(asset.Track, asset.MixOut);
            (tracks, entry) = (null, null);
        }
    }
}
