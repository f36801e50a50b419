using System.Runtime.InteropServices;

namespace Jex.Runtime.Movies;

/// <summary>Which file to decode, from which frame, with which audio tracks; a negative track is off.</summary>
internal readonly record struct PassPlan(string Path, int StartFrame, int MainTrack, int SubTrack);

/// <summary>One run through a movie file, decoded a little ahead on background threads.</summary>
internal sealed class MoviePass : IDisposable
{
    // A tenth of a second or more at the usual rates, within a bound on memory that a large picture reaches first.
    private const int FramesAhead = 4;
    private const int MinFramesAhead = 2;
    private const int BytesAhead = 12 << 20;
    private const int SoundBlockBytes = 2400 * Mixer.Channels * sizeof(float);
    private const int SoundBlocksAhead = 20;

    private readonly CancellationTokenSource cancellation = new();
    private readonly BlockPool soundBlocks = new();
    private readonly BlockQueue sound;
    private volatile BlockQueue? picture;
    private volatile MovieInfo? info;
    private volatile string? failure;
    private volatile bool launched;
    private Task soundWork = Task.CompletedTask;
    private NativeBuffer? soundBlock;
    private int soundOffset;
    private long soundFramesRead;

    public MoviePass(PassPlan plan, MovieInfo? knownInfo, BlockPool spareFrames)
    {
        Plan = plan;
        sound = new(SoundBlockBytes, SoundBlocksAhead, soundBlocks);
        // The sound's thread starts once the header is known; the pass's work ends when both threads have.
        Work = OnOwnThread(() => Decode(knownInfo, spareFrames)).ContinueWith(_ => soundWork, TaskScheduler.Default).Unwrap();
    }

    public PassPlan Plan { get; }

    /// <summary>Completes when the last decoder process is gone; never fails.</summary>
    public Task Work { get; }

    public MovieInfo? Info => info;
    public string? Failure => failure;
    public bool IsLaunched => launched;
    public bool IsPrimed => picture is { IsPrimed: true } && sound.IsPrimed;
    public bool IsPictureDrained => picture is { IsDrained: true };
    public int StartFrame => Math.Clamp(Plan.StartFrame, 0, info!.FrameCount - 1);
    public int FrameCount => info!.FrameCount - StartFrame;
    public double Seconds => FrameCount / info!.FrameRate;

    /// <summary>The sound lasts exactly as long as the picture, whatever the tracks hold.</summary>
    public long SoundFrames => (long)Math.Round(Seconds * Mixer.SampleRate);

    public bool IsSoundOver => soundFramesRead >= SoundFrames;

    public NativeBuffer? TakeFrame() => picture?.Take();

    public void GiveBack(NativeBuffer frame) => picture?.GiveBack(frame);

    /// <summary>Adds the next sound to the block and tells how many frames that was: fewer at the end, or when starved.</summary>
    public int MixSound(Span<float> block, float gain)
    {
        var wanted = (int)Math.Min(block.Length / Mixer.Channels, SoundFrames - soundFramesRead) * Mixer.Channels;
        var done = 0;
        while (done < wanted && (soundBlock ??= sound.Take()) is { } current)
        {
            var samples = MemoryMarshal.Cast<byte, float>(current.Span);
            while (done < wanted && soundOffset < samples.Length)
                block[done++] += samples[soundOffset++] * gain;
            if (soundOffset == samples.Length)
            {
                sound.GiveBack(current);
                (soundBlock, soundOffset) = (null, 0);
            }
        }

        var frames = (sound.IsDrained ? wanted : done) / Mixer.Channels;
        soundFramesRead += frames;
        return frames;
    }

    /// <summary>Stops the decoders and frees the sound they wrote; the frames go back to the player's pool.</summary>
    public void Dispose()
    {
        cancellation.Cancel();
        picture?.Discard();
        sound.Discard();
        soundBlocks.Clear();
    }

    private void Decode(MovieInfo? knownInfo, BlockPool spareFrames)
    {
        var token = cancellation.Token;
        var header = info = knownInfo ?? MovieDecoder.ReadHeader(Plan.Path, token);
        token.ThrowIfCancellationRequested();
        soundWork = OnOwnThread(() => DecodeSound(header, token));
        try
        {
            var frameBytes = header.Width * header.Height * 4;
            picture = new BlockQueue(frameBytes, Math.Clamp(BytesAhead / frameBytes, MinFramesAhead, FramesAhead), spareFrames);
            using var decoder = MovieDecoder.StartPicture(Plan.Path, header, StartFrame);
            launched = true;
            picture.FillFrom(decoder, token);
            picture.Close();
        }
        catch (Exception problem)
        {
            Fail(problem);
        }
    }

    private void DecodeSound(MovieInfo header, CancellationToken token)
    {
        int[] tracks = [.. new[] { Plan.MainTrack, Plan.SubTrack }.Distinct().Where(header.HasSound)];
        if (tracks.Length > 0)
        {
            using var decoder = MovieDecoder.StartSound(Plan.Path, header, StartFrame, tracks);
            sound.FillFrom(decoder, token);
        }

        sound.Close();
    }

    private Task OnOwnThread(Action work) => Task.Factory.StartNew(
        () =>
        {
            try
            {
                work();
            }
            catch (Exception problem)
            {
                Fail(problem);
            }
        },
        CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private void Fail(Exception problem) => failure ??= problem.Message;
}
