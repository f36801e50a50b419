namespace Jex.Runtime.Movies;

/// <summary>Plays a movie clip, with its first audio track, into a texture of the clip's size.</summary>
public sealed class ClipMoviePlayer : Component
{
    private MoviePlayer? player;

    public MovieClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public Texture? Target { get; set; }

    /// <summary>Plays the clip from its start, with the settings as they are now.</summary>
    public void Play()
    {
        player ??= new MoviePlayer();
        player.Stop();
        if (Clip is null)
            return;
        (player.Loop, player.Volume, player.Target) = (Loop, Volume, Target);
        player.SetFile(Clip.FilePath);
        player.Start();
    }

    public void Stop() => player?.Stop();

    protected override void OnDestroy() => player?.Dispose();
}
