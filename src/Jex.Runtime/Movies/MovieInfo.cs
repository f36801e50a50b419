namespace Jex.Runtime.Movies;

/// <summary>One audio track of a movie; a silent one has no samples.</summary>
public readonly record struct AudioTrackInfo(long TotalSamples);

/// <summary>What a movie's header says.</summary>
public sealed record MovieInfo(int Width, int Height, double FrameRate, int FrameCount, IReadOnlyList<AudioTrackInfo> AudioTracks)
{
    /// <summary>A track that the movie does not have counts as silent.</summary>
    public bool HasSound(int track) => track >= 0 && track < AudioTracks.Count && AudioTracks[track].TotalSamples > 0;
}
