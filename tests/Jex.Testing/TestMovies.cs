using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Jex.Testing;

/// <summary>Makes small movies whose frames show their own number and whose audio tracks are tones.</summary>
public static class TestMovies
{
    public const int FrameRate = 30;
    public const int Width = 128;
    public const int Height = 32;

    /// <summary>The tones of the usual three tracks: the main one and a voice in either language.</summary>
    public const int MainHertz = 300, FirstVoiceHertz = 600, SecondVoiceHertz = 900;

    private static readonly ConcurrentDictionary<string, byte[]> made = [];

    /// <summary>Writes a movie into the world's folder and gives its path. A track of 0 Hz has no samples.</summary>
    /// <param name="firstNumber">The number on the first frame, so that movies can be told apart; numbers end at 255.</param>
    public static string WriteMovie(this TestWorld world, string name, int frames, int firstNumber = 0, int[]? tracks = null)
    {
        tracks ??= [MainHertz, FirstVoiceHertz, SecondVoiceHertz];
        var key = $"{frames} {firstNumber} {string.Join(',', tracks)}";
        return world.Folder.Write(
            name, made.GetOrAdd(key, _ => Encode(world.Folder.PathOf("encoded"), frames, firstNumber, tracks)));
    }

    /// <summary>Writes a silent movie of 64x32 whose quarters are red at the top left, green at the top right, blue at the
    /// bottom left and white at the bottom right.</summary>
    public static string WriteQuarterMovie(this TestWorld world, string name, int frames) => world.Folder.Write(
        name, made.GetOrAdd($"quarters {frames}", _ =>
        {
            const string Left = "lt(X,W/2)", Top = "lt(Y,H/2)";
            return Run(world.Folder.PathOf("encoded"),
            [
                "-f", "lavfi", "-i",
                $"color=s=64x32:r={FrameRate},trim=end_frame={frames},format=rgb24,geq="
                    + $"r='255*({Left}*{Top}+not({Left})*not({Top}))':g='255*not({Left})':b='255*not({Top})',format=yuv444p",
                "-c:v", "libvpx-vp9", "-deadline", "realtime", "-lossless", "1", "-f", "webm",
            ]);
        }));

    /// <summary>Reads the number from the eight bars in a frame's upper half.</summary>
    public static int NumberOn(Texture frame)
    {
        var picture = new Picture(frame);
        return Enumerable.Range(0, 8).Sum(bit => picture[bit * 16 + 8, Height - 8].R > 0.5f ? 1 << bit : 0);
    }

    /// <summary>
    /// Steps until the condition holds, no faster than real time, so that decoders keep up as they do in the app.
    /// </summary>
    public static void PlayUntil(
        this TestWorld world, Func<bool> condition, Action? afterEachFrame = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        world.StepUntil(Check, what: what);

        bool Check()
        {
            afterEachFrame?.Invoke();
            Thread.Sleep(TimeSpan.FromSeconds(TestWorld.FrameTime));
            return condition();
        }
    }

    /// <summary>
    /// Plays at the pace of the app until the movie has moved on by that long, and gives what the mixer played meanwhile,
    /// silence left out. The picture follows the sound, so by then the movie has been heard that long. A decoder that falls
    /// behind on a busy machine holds the sound back, and the mixer's silence meanwhile says nothing of what the movie plays.
    /// </summary>
    /// <param name="frame">The number of the frame on show; a movie that loops counts its return as one frame.</param>
    public static Recording HearMovie(this TestWorld world, Func<int> frame, float seconds = 0.1f)
    {
        var (last, moved, wanted) = (frame(), 0, (int)MathF.Ceiling(seconds * FrameRate) + 1);
        var played = world.Listen(() => world.PlayUntil(() =>
        {
            var now = frame();
            (moved, last) = (moved + (now > last ? now - last : now < last ? 1 : 0), now);
            return moved >= wanted;
        }));
        return new Recording([.. played.Samples.Where(sample => sample != 0)]);
    }

    private static byte[] Encode(string path, int frames, int firstNumber, int[] tracks)
    {
        var seconds = (double)frames / FrameRate;
        List<string> graph =
        [
            $"color=s={Width}x{Height}:r={FrameRate},trim=end_frame={frames},format=gray,"
                + $"geq='255*lt(Y,{Height / 2})*mod(floor((N+{firstNumber})/pow(2,floor(X/16))),2)',format=yuv420p",
            .. tracks.Select(hertz => hertz == 0
                ? "anullsrc=r=48000:d=0.1,aselect=0"
                : $"aevalsrc='{TestSounds.Amplitude}*sin(2*PI*{hertz}*t)':c=stereo:s=48000:d={seconds}"),
        ];
        return Run(path,
        [
            "-filter_complex", string.Join(';', graph),
            "-c:v", "libvpx-vp9", "-deadline", "realtime", "-crf", "10", "-g", "20", "-c:a", "libopus", "-f", "webm",
        ]);
    }

    /// <summary>Runs the encoder with the arguments, writing to the path, and gives what it wrote.</summary>
    private static byte[] Run(string path, string[] arguments)
    {
        using var encoder = Process.Start("ffmpeg", ["-v", "error", "-nostdin", "-y", .. arguments, path]);
        encoder.WaitForExit();
        return File.ReadAllBytes(path);
    }
}
