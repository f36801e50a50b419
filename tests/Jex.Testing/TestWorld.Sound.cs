namespace Jex.Testing;

public sealed partial class TestWorld
{
    /// <summary>Steps for that long and gives what the mixer played meanwhile.</summary>
    public Recording Listen(float seconds = 0.1f) => Listen(() => StepSeconds(seconds));

    /// <summary>Gives what the mixer played during the frames that the action steps.</summary>
    public Recording Listen(Action steps)
    {
        var system = SoundSystem.Current;
        var microphone = new Microphone(system.Mixer);
        system.Output = microphone;
        steps();
        system.Output = new SilentOutput(system.Mixer);
        return new Recording([.. microphone.Heard]);
    }

    private sealed class Microphone(Mixer mixer) : SilentOutput(mixer)
    {
        public List<float> Heard { get; } = [];

        protected override void OnRendered(ReadOnlySpan<float> samples)
        {
            for (var i = 0; i < samples.Length; i += Mixer.Channels)
                Heard.Add(samples[i]);
        }
    }
}
