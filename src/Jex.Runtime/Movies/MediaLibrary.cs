namespace Jex.Runtime.Movies;

/// <summary>Sound and movies taken together, for the start and the end of a run.</summary>
public static class MediaLibrary
{
    public static bool IsInitialized => MovieSystem.Current.IsInitialized;

    /// <summary>A stopped sound is still fading out, or a stopped movie's decoder has yet to exit.</summary>
    public static bool IsStopping => SoundSystem.Current.IsStopping || MovieSystem.Current.IsStopping;

    public static void StopAll()
    {
        SoundSystem.Current.StopAll();
        MovieSystem.Current.StopAll();
    }
}
