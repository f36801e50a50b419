namespace Jex.Runtime.Movies;

/// <summary>The boot scene's handle for bringing sound and movies into service.</summary>
public sealed class MediaInitializer : Component
{
    /// <summary>Starts the mixer and the movie updates now, rather than in the frame that first needs them.</summary>
    public void Initialize()
    {
        _ = SoundSystem.Current;
        MovieSystem.Current.IsInitialized = true;
    }
}
