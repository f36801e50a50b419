/*
 * Opens an SDL audio stream on the default playback device and fills it from the mixer.
 * OpenOrSilent starts the audio subsystem, then the stream, and falls back to a SilentOutput if
 * either fails. From then on SDL calls Feed on its own thread, which finds the device through a
 * GCHandle and renders what is asked for. Dispose undoes all of this once.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Jex.Runtime.Sound;

/// <summary>The system's sound device, which pulls the mix on its own thread and so plays on through a slow frame.</summary>
public sealed unsafe class SoundDevice : ISoundOutput
{
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    private readonly Mixer mixer;
    private readonly float[] buffer = new float[1024 * Mixer.Channels];
    private GCHandle self;
    private SDL_AudioStream* stream;

    private SoundDevice(Mixer mixer)
    {
        this.mixer = mixer;
        // A strong handle, so the collector cannot take the object while SDL holds only its
        // pointer.
        self = GCHandle.Alloc(this);
    }

    /// <summary>Starts the default device, or logs why there is none and gives a silent output.</summary>
    public static ISoundOutput OpenOrSilent(Mixer mixer)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        using var quiet = new AlsaSilence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent(mixer);

        var device = new SoundDevice(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        device.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(device.self));
        if (device.stream != null && SDL_ResumeAudioStreamDevice(device.stream))
            return device;

        // Logged before the disposal, whose SDL calls could replace the error text.
        var silent = Silent(mixer);
        device.Dispose();
        return silent;
    }

    /// <summary>
    /// Empty because SDL's requests set the pace, not the frame loop.
    /// </summary>
    public void Advance(float seconds)
    {
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;
        // The stream goes before the handle, since a callback still running would look the device
        // up through it.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SilentOutput Silent(Mixer mixer)
    {
        EngineLog.Warning($"No sound device, playing silently: {SDL_GetError()}");
        return new SilentOutput(mixer);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var device = (SoundDevice)GCHandle.FromIntPtr(handle).Target!;
        // Rounds up to whole frames of 8 bytes: 4100 bytes become 513 frames. Requests above 1024
        // frames take several passes through the buffer.
        for (var left = (neededBytes + FrameBytes - 1) / FrameBytes; left > 0;)
        {
            var frames = Math.Min(left, device.buffer.Length / Mixer.Channels);
            device.mixer.Render(device.buffer.AsSpan(0, frames * Mixer.Channels));
            fixed (float* samples = device.buffer)
                SDL_PutAudioStreamData(stream, (nint)samples, frames * FrameBytes);
            left -= frames;
        }
    }
}
