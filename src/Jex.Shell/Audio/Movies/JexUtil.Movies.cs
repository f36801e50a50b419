using System.Collections;

namespace Jex;

// Every wait here also ends when the movie fails or its component is destroyed.
public static partial class JexUtil
{
    /// <summary>How many frames a movie may leave out at once to catch up with its sound.</summary>
    public static int CriMaxFrameDrop = 3;

    /// <summary>The local file of a packaged movie.</summary>
    public static string GetCriMoviePath(string filePath) =>
        AssetLoader.LoadRawFilePath(StoryFolders.Movie(filePath));

    /// <summary>Starts the movie and pauses it on its first frame.</summary>
    public static async Task CriManaMovieMaterialWaitPreLoadFinishPlay(MovieView movie, CancellationToken token = default)
    {
        movie.MaxFrameDrop = CriMaxFrameDrop;
        movie.Player.Start();
        await Frames.Until(() => IsMovieLost(movie) || movie.Player.Info is not null, token);
        movie.Player.Pause(true);
    }

    public static async Task CriManaMovieMaterialWaitPreLoadFinish(MovieView movie, CancellationToken token = default)
    {
        while (!IsMovieLost(movie) && movie.Player.Status < MovieStatus.Ready)
        {
            movie.AdvanceByHand();
            await Frames.Next(token);
        }
    }

    /// <summary>Lays the voice language's track over track 0, or puts it in its place when track 0 is silent.</summary>
    public static void SetMovieTrackInfo(MoviePlayer player, IReadOnlyList<AudioTrackInfo> tracks, int voiceLanguage) =>
        (player.MainTrack, player.SubTrack) =
            tracks is [{ TotalSamples: > 0 }, ..] ? (0, voiceLanguage) : (voiceLanguage, MoviePlayer.NoTrack);

    public static async Task RefreshMovieSize(MovieView movie, bool loop, CancellationToken token = default)
    {
        await Frames.Next(token);
        if (IsMovieLost(movie))
            return;
        movie.Player.Loop = loop;
        await Frames.While(() => IsMovieStarting(movie), token);
        FitTargetToMovie(movie);
    }

    public static IEnumerator RefreshMovieSizeCor(MovieView movie, bool loop)
    {
        yield return null;
        if (IsMovieLost(movie))
            yield break;
        movie.Player.Loop = loop;
        yield return new WaitUntil(() => IsMovieLost(movie) || movie.Player.Info is not null);
        FitTargetToMovie(movie);
    }

    /// <summary>Loads a movie and decodes it up to its first frame.</summary>
    public static IEnumerator WarmUpCriMovie(MovieView movie, string movieName)
    {
        movie.MoviePath = movieName;
        do
        {
            movie.AdvanceByHand();
            yield return null;
        }
        while (!IsMovieLost(movie) && movie.Player is { HasNewFrame: false, Status: not MovieStatus.PlayEnd });
    }

    internal static bool IsMovieLost(MovieView? movie) =>
        !movie.Exists() || movie.Player is { IsDisposed: true } or { Status: MovieStatus.Error };

    internal static bool IsMovieStarting(MovieView? movie) => !IsMovieLost(movie) && movie!.Player.Status < MovieStatus.Playing;

    internal static void FitTargetToMovie(MovieView movie)
    {
        if (!IsMovieLost(movie) && movie is { Player.Info: { } info, Target: { } target })
            target.RectTransform.Size = new Vector2(info.Width, info.Height);
    }

    /// <summary>Leaves a stopped player paused on a movie's first frame, with the voice language's track chosen.</summary>
    /// <param name="prepare">Gives the player its file and seek position; called again when the tracks have to change.</param>
    internal static async Task PreloadWithVoice(MovieView movie, int voiceLanguage, Action prepare, CancellationToken token)
    {
        var player = movie.Player;
        (player.MainTrack, player.SubTrack) = (0, voiceLanguage);
        prepare();
        await CriManaMovieMaterialWaitPreLoadFinishPlay(movie, token);
        if (player.Info is not { } info || info.HasSound(0) || !info.HasSound(1))
            return;

        movie.Stop();
        SetMovieTrackInfo(player, info.AudioTracks, voiceLanguage);
        prepare();
        await CriManaMovieMaterialWaitPreLoadFinishPlay(movie, token);
    }

    /// <summary>Starts a movie that has ended again at a frame, with its last frame on show in between.</summary>
    internal static async Task RestartMovieAt(MovieView movie, int frame, CancellationToken token)
    {
        movie.Player.StopForSeek();
        await Frames.Next(token);
        movie.Player.SeekPosition = frame;
        movie.Player.Start();
        await Frames.While(() => IsMovieStarting(movie), token);
    }
}
