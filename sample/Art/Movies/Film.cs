using Jex.Art.Sounds;

namespace Jex.Art.Movies;

/// <summary>A movie in the making: frames painted in the backgrounds' coordinates, and its audio tracks in order.</summary>
public sealed record Film(int Seconds, Action<Easel, float> PaintFrame)
{
    public const int FrameRate = 30;

    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Track 0 is the main one; 1 and 2 are the Chinese and the Japanese voice.</summary>
    public Tape[] Tracks { get; init; } = [];

    /// <summary>A second at which playing starts again, and which therefore gets a key frame.</summary>
    public int LoopStart { get; init; }

    /// <summary>Paints something that stands still once, for <see cref="Show"/> to put on every frame.</summary>
    public static SKImage Still(Action<Easel> paint)
    {
        using var easel = new Easel(Backgrounds.Width, Backgrounds.Height);
        paint(easel);
        return SKImage.FromPixelCopy(easel.Bitmap.PeekPixels());
    }

    public static void Show(Easel easel, SKImage still) =>
        easel.Canvas.DrawImage(still, 0, 0, new SKSamplingOptions(SKCubicResampler.CatmullRom));

    /// <summary>A voice track on which the narrator says one line.</summary>
    public static Tape Narration(int seconds, double start, string language, string line)
    {
        var speech = Tool.Run(
            "ffmpeg", ["-v", "error", "-i", "-", .. Voices.Softened, "-ar", $"{Tape.Rate}", "-f", "f32le", "-"],
            Voices.Narrator.Say(language, line));
        var length = speech.Length / sizeof(float);
        var voice = new Tone(
            (length - 1.0) / Tape.Rate, t => BitConverter.ToSingle(speech, (int)Math.Round(t * Tape.Rate) * sizeof(float)));
        return new Tape(seconds).Add(start, voice).Reverberate(1.2, 0.25).Master(0.45);
    }

    /// <summary>Writes the ".usm" file: WebM with VP9 and Opus.</summary>
    public void Shoot(string path)
    {
        var scratch = Directory.CreateTempSubdirectory();
        try
        {
            List<string> arguments =
            [
                "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba",
                "-s", $"{Width}x{Height}", "-r", $"{FrameRate}", "-i", "-",
            ];
            foreach (var (index, track) in Tracks.Index())
            {
                var file = Path.Combine(scratch.FullName, $"{index}.raw");
                File.WriteAllBytes(file, track.Bytes);
                arguments.AddRange([.. Tool.TapeFormat, "-i", file]);
            }

            arguments.AddRange(Enumerable.Range(0, Tracks.Length + 1).SelectMany(input => new[] { "-map", $"{input}" }));
            arguments.AddRange(
            [
                .. Tool.Reproducible, "-c:v", "libvpx-vp9", "-pix_fmt", "yuv420p", "-crf", "20", "-b:v", "0", "-cpu-used", "3",
                "-row-mt", "1", "-g", "9999", "-force_key_frames", $"{LoopStart}",
                "-c:a", "libopus", "-b:a", "56k", "-f", "webm", path,
            ]);
            Tool.Run("ffmpeg", [.. arguments], PaintFrames);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private void PaintFrames(Stream encoder)
    {
        foreach (var batch in Enumerable.Range(0, Seconds * FrameRate).Chunk(16))
        {
            foreach (var pixels in batch.AsParallel().AsOrdered().Select(Paint))
                encoder.Write(pixels);
        }
    }

    private byte[] Paint(int frame)
    {
        const float Scale = (float)Width / Backgrounds.Width;
        using var easel = new Easel(Width, Height);
        easel.At(0, (Height - Backgrounds.Height * Scale) / 2, () => PaintFrame(easel, (float)frame / FrameRate), Scale);
        return easel.Bitmap.Bytes;
    }
}
