namespace Jex.Runtime.Sound;

/// <summary>A sound player on a scene object, which finds its cue sheet by name and falls silent with the object.</summary>
public sealed class CueSource : Component
{
    public string SheetName { get; set; } = "";
    public bool Loop { get; set; }

    public SoundPlayer Player => player ??= new SoundPlayer();

    private SoundPlayer? player;

    public SoundPlayback? Play(string cueName, float volume = 1)
    {
        if (SoundSystem.Current.Host?.FindLoaded(SheetName) is not { } sheet)
        {
            EngineLog.Warning($"The cue '{cueName}' cannot play: the cue sheet '{SheetName}' is not loaded.");
            return null;
        }

        Player.SetCue(sheet, cueName);
        Player.Loop = Loop;
        return Player.Start(volume);
    }

    public void Stop() => player?.Stop();

    protected override void OnDestroy() => player?.Dispose();
}
