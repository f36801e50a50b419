using System.Text.Json;

namespace Jex.Runtime.Sound;

/// <summary>The frame loop's mixer with its output, its categories and the server of its file requests.</summary>
public sealed class SoundSystem : IDisposable
{
    private readonly List<SoundCategory> categories = [];

    public SoundSystem()
    {
        Output = new SilentOutput(Mixer);
        FrameLoop.Current.On(FramePhase.Services, Requests.Step);
        FrameLoop.Current.On(FramePhase.EndOfFrame, () => Output.Advance(Clock.UnscaledDeltaTime));
    }

    public static SoundSystem Current => FrameLoop.Service<SoundSystem>();

    public Mixer Mixer { get; } = new();
    public FileRequestServer Requests { get; } = new();

    /// <summary>The categories of the registered configuration, in its order.</summary>
    public IReadOnlyList<SoundCategory> Categories => categories;

    /// <summary>Owned by the system, which disposes it when it is replaced.</summary>
    public ISoundOutput Output
    {
        get;
        set
        {
            field?.Dispose();
            field = value;
        }
    }

    /// <summary>A playback has been told to stop and is still fading out.</summary>
    public bool IsStopping => Mixer.Playbacks().Any(playback => playback is { WasStopped: true, IsRemoved: false });

    internal CueSheetHost? Host { get; set; }

    /// <summary>Takes the categories from an ".acf" file; a file that cannot be read is logged and gives false.</summary>
    public bool RegisterConfiguration(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<Configuration>(File.ReadAllBytes(path), JsonSerializerOptions.Web);
            var names = file?.Categories ?? throw new JsonException("It lists no categories.");
            categories.Clear();
            categories.AddRange(names.Select(name => new SoundCategory(name)));
            return true;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            EngineLog.Error($"The audio configuration '{path}' cannot be read. {failure.Message}");
            return false;
        }
    }

    public void UnregisterConfiguration() => categories.Clear();

    public SoundCategory? FindCategory(string? name) => categories.Find(category => category.Name == name);

    /// <summary>Stops every playback as its player would, fade included.</summary>
    public void StopAll()
    {
        foreach (var playback in Mixer.Playbacks())
            playback.Player.Stop();
    }

    public void Dispose() => Output.Dispose();

    private sealed record Configuration(string[]? Categories);
}
