namespace Jex.Runtime.Movies;

/// <summary>Feeds a movie's sound to the mixer, pass after pass without a gap; the picture follows its clock.</summary>
internal sealed class MovieSound(Mixer mixer, MoviePlayer player, MoviePass first) : MixerInput
{
    private MoviePass pass = first;
    private MoviePass? following;
    private MoviePass? followed;
    private long playedFrames;
    private volatile bool held = true;

    public bool Held
    {
        get => held;
        set => held = value;
    }

    /// <summary>Seconds played since the start, across passes; null while there is nothing left to play.</summary>
    public double? Clock
    {
        get
        {
            lock (mixer.Gate)
                return pass.IsSoundOver ? null : (double)playedFrames / Mixer.SampleRate;
        }
    }

    /// <summary>Names the pass, if any, to go on with when the given one is over.</summary>
    public void Chain(MoviePass current, MoviePass? next)
    {
        lock (mixer.Gate)
            (followed, following) = (current, next);
    }

    /// <summary>Catches up with a picture that has entered the next pass first.</summary>
    public void Enter(MoviePass next, double seconds)
    {
        lock (mixer.Gate)
        {
            if (pass != next)
                (pass, playedFrames) = (next, (long)(seconds * Mixer.SampleRate));
        }
    }

    internal override bool MixInto(Span<float> block)
    {
        if (held)
            return true;

        var frames = pass.MixSound(block, player.Volume);
        if (pass.IsSoundOver && pass == followed && following is not null)
        {
            pass = following;
            frames += pass.MixSound(block[(frames * Mixer.Channels)..], player.Volume);
        }

        playedFrames += frames;
        return true;
    }
}
