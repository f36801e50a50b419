using System.Collections;

namespace Jex;

public static partial class Utility
{
    /// <summary>Ends when the playback is over; at once when there is none.</summary>
    public static IEnumerator Wait(this SoundPlayback? playback)
    {
        while (playback is { IsRemoved: false })
            yield return null;
    }

    public static async Task WaitAsync(this SoundPlayback? playback, CancellationToken token = default)
    {
        while (playback is { IsRemoved: false })
            await Frames.Next(token);
    }
}
