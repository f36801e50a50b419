namespace Jex.Runtime.Sound;

/// <summary>Switches lip analysis on and off; until told otherwise, every analyser measures.</summary>
public static class LipLibrary
{
    /// <summary>Lets that many analysers measure at the same time; any more report silence.</summary>
    public static void Initialize(int maxHandles) => SoundSystem.Current.Mixer.AnalyzerLimit = maxHandles;

    public static void Shutdown() => Initialize(0);
}
