using System.Globalization;
using System.Text.Json;

namespace Jex.Runtime.Movies;

/// <summary>The system's ffmpeg and ffprobe, which read movies for us as child processes.</summary>
public static class MovieDecoder
{
    private static readonly TimeSpan HeaderTimeout = TimeSpan.FromSeconds(20);

    public static bool IsSupported => Locate("ffmpeg") is not null && Locate("ffprobe") is not null;

    /// <summary>Runs the decoder once in the background, so the first movie does not wait for its libraries to load.</summary>
    public static void SetUp() => _ = Task.Run(() =>
    {
        using var run = new DecoderProcess("ffmpeg", ["-version"]);
        run.Output.CopyTo(Stream.Null);
    });

    /// <summary>Reads a movie's header; blocks, so it belongs on a worker thread.</summary>
    internal static MovieInfo ReadHeader(string path, CancellationToken token = default)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("The file does not exist.");

        using var probe = new DecoderProcess("ffprobe",
        [
            .. Input(path), "-count_packets", "-of", "json", "-show_entries",
            "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,sample_rate,nb_read_packets:format=duration",
        ]);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(HeaderTimeout);
        using var abort = limit.Token.Register(probe.Kill);
        var text = new StreamReader(probe.Output).ReadToEnd();
        probe.ThrowIfFailed();
        using var header = JsonDocument.Parse(text);
        return Describe(header.RootElement);
    }

    /// <summary>Starts a process that writes frames in screen order: BGRA, top row first.</summary>
    internal static DecoderProcess StartPicture(string path, MovieInfo info, int startFrame) => new("ffmpeg",
    [
        // Half a frame early: the file's time stamps are rounded to milliseconds.
        "-nostdin", "-threads", "2", "-noautorotate", .. Seek((startFrame - 0.5) / info.FrameRate), .. Input(path),
        "-map", "0:v:0", "-vsync", "passthrough", "-filter_threads", "1", "-vf", $"scale={info.Width}:{info.Height}",
        "-threads", "1", "-pix_fmt", "bgra", "-f", "rawvideo", "pipe:1",
    ]);

    /// <summary>Starts a process that writes the sum of the tracks in the mixer's format.</summary>
    internal static DecoderProcess StartSound(string path, MovieInfo info, int startFrame, int[] tracks)
    {
        var format = $"aformat=sample_fmts=flt:sample_rates={Mixer.SampleRate}:channel_layouts=stereo";
        var sources = string.Concat(tracks.Select(track => $"[0:a:{track}]{format}[t{track}];"));
        var labels = string.Concat(tracks.Select(track => $"[t{track}]"));
        return new DecoderProcess("ffmpeg",
        [
            "-nostdin", .. Seek(startFrame / info.FrameRate), .. Input(path), "-filter_complex_threads", "1",
            "-filter_complex", $"{sources}{labels}amix=inputs={tracks.Length}:normalize=0", "-f", "f32le", "pipe:1",
        ]);
    }

    /// <summary>Searches the absolute folders of PATH only, so a file in the working folder is never run.</summary>
    internal static string? Locate(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? tool + ".exe" : tool))
        .FirstOrDefault(File.Exists);

    // A fixed demuxer and the file protocol alone: neither a name nor a downloaded file can make the decoder open anything else.
    private static string[] Input(string path) =>
        ["-v", "error", "-protocol_whitelist", "file", "-f", "matroska", "-i", "file:" + Path.GetFullPath(path)];

    private static string[] Seek(double seconds) =>
        seconds > 0 ? ["-ss", seconds.ToString("F6", CultureInfo.InvariantCulture)] : [];

    private static MovieInfo Describe(JsonElement header)
    {
        var streams = header.GetProperty("streams").EnumerateArray().ToLookup(stream => Text(stream, "codec_type"));
        var picture = streams["video"].FirstOrDefault();
        if (picture.ValueKind != JsonValueKind.Object || Number(picture, "nb_read_packets") is not (> 0 and var frames))
            throw new InvalidDataException("The file holds no picture.");

        var rate = Ratio(Text(picture, "avg_frame_rate")) ?? Ratio(Text(picture, "r_frame_rate"))
            ?? frames / Number(header.GetProperty("format"), "duration");
        var (width, height) = ((int)Number(picture, "width"), (int)Number(picture, "height"));
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192 || !double.IsFinite(rate))
            throw new InvalidDataException("The picture has no usable size or frame rate.");

        // A track that has any sound is played for the picture's length.
        var tracks = streams["audio"].Select(track => new AudioTrackInfo(
            Number(track, "nb_read_packets") > 0 ? (long)(Number(track, "sample_rate") * frames / rate) : 0));
        return new MovieInfo(width, height, rate, (int)frames, [.. tracks]);
    }

    private static string Text(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) ? value.ToString() : "";

    private static double Number(JsonElement owner, string name) =>
        double.TryParse(Text(owner, name), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static double? Ratio(string text) =>
        text.Split('/') is [var top, var bottom]
            && int.TryParse(top, out var a) && int.TryParse(bottom, out var b) && a > 0 && b > 0
            ? (double)a / b
            : null;
}
