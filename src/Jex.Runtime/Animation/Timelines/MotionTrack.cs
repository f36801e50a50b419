namespace Jex.Runtime.Animation;

/// <summary>A track of keyed clips that animate its bound object. The pose is held before, between and after them.</summary>
public sealed class MotionTrack : Track
{
    private protected override bool FillsGaps => true;

    public TrackClip CreateClip(MotionClip clip) => CreateClip(new PlayMotion { Clip = clip });
}

/// <summary>A <see cref="MotionClip"/> as the content of a timeline's clip.</summary>
public sealed class PlayMotion : ClipAsset
{
    public MotionClip? Clip { get; set; }

    public override float NaturalDuration => Clip?.Length ?? 0;

    public override ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner) =>
        new Playing(Clip ?? new(), director);

    private sealed class Playing(MotionClip clip, TimelineDirector director) : ClipBehaviour
    {
        private readonly ClipPlayback playback = new(clip);

        public override void ProcessFrame(ClipFrame frame)
        {
            if (frame.Binding is not { } target)
                return;
            playback.PlayTo(frame.Time);
            playback.Sample(director.MixerOf(target), frame.Weight);

            // A clip that only holds its first pose has not begun.
            if (frame.Time > 0)
                playback.CallEvents(target);
        }
    }
}
