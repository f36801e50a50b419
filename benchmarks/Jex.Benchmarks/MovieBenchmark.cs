/*
 * Encodes an 8-second test movie with ffmpeg, plays it in a loop for 20 seconds' worth of frames
 * and judges the dropped frames and the offset between picture and sound. Play steps the world on
 * the calling thread and records when each frame was first seen, while BeepListener renders the
 * mix on its own thread and records when each beep began. Both read the same stopwatch, so their
 * milliseconds compare directly. The listener has to be disposed, which joins its thread, before
 * its list is read.
 */
using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>
/// Draws a looping 720p movie in real time, and compares when its beeps are heard with when their frames are seen.
/// </summary>
public sealed class MovieBenchmark : IBenchmark
{
    private const int FrameRate = 30;
    private const int MovieSeconds = 8;
    private const int PlayedSeconds = 20;

    public string Group => "movie";

    public void Run(Report report)
    {
        using var world = new TestWorld().UseGraphics();
        var view = world.Spawn("""
            rect: stretch
            components: [UiCanvas]
            children: [{ name: Movie, rect: stretch, components: [RawImage, MovieView] }]
            """).GetComponentInChildren<MovieView>()!;
        (view.MoviePath, view.Loop) = (Encode(world.Folder.PathOf("movie.usm")), true);
        world.Step(5);

        var clock = Stopwatch.StartNew();
        var listener = new BeepListener(SoundSystem.Current.Mixer, clock);
        SoundSystem.Current.Output = listener;
        world.Run(JexUtil.CriManaMovieMaterialWaitPreLoadFinishPlay(view));
        report.Add("movie.first_frame", clock.Elapsed.TotalMilliseconds, "ms");

        view.Player.Pause(false);
        var seenAt = Play(world, view.Player, clock);
        listener.Dispose();

        // A beep starts half a second into each second, so beep 2 belongs to frame 2 * 30 + 15 =
        // 75. The position in HeardAt is taken as the beep's number, so the pairing holds only if
        // no earlier beep went unheard. A positive offset means that the picture came after the
        // sound; a frame never seen gives NaN, which the IsFinite filter drops.
        var offsets = listener.HeardAt
            .Select((heard, beep) => seenAt.GetValueOrDefault(beep * FrameRate + FrameRate / 2, double.NaN) - heard);
        var gaps = seenAt.Zip(seenAt.Skip(1), (before, after) => after.Value - before.Value);
        report.AtMost("movie.dropped_frames", 100 * (1 - (double)seenAt.Count / (PlayedSeconds * FrameRate)), "%", 1);
        report.AtMost("movie.picture_to_sound", offsets.Where(double.IsFinite).Max(Math.Abs), "ms", 50);
        report.Add("movie.longest_frame", gaps.Max(), "ms");
    }

    // Gives the time at which each frame, counted across the loops, was on screen.
    private static SortedDictionary<int, double> Play(TestWorld world, MoviePlayer player, Stopwatch clock)
    {
        SortedDictionary<int, double> seenAt = [];
        var (last, frame, loops) = (clock.Elapsed, 0, 0);
        while (true)
        {
            var now = clock.Elapsed;
            world.Step(seconds: (float)(now - last).TotalSeconds);
            last = now;
            if (player.Status == MovieStatus.Error)
                throw new InvalidOperationException(world.Errors[0]);
            // A frame number that falls back means that the movie began again: going from 238 to 1
            // adds a loop and gives a count of 240 + 1 = 241.
            if (player.Frame < frame)
                loops++;
            frame = player.Frame;

            var counted = loops * MovieSeconds * FrameRate + frame;
            if (counted >= PlayedSeconds * FrameRate)
                return seenAt;
            // A frame can stay up for several steps; TryAdd keeps the time of the first.
            seenAt.TryAdd(counted, clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(Math.Max(0, 16 - (int)(clock.Elapsed - now).TotalMilliseconds));
        }
    }

    // A busy test card, with a beep in the middle of every second.
    private static string Encode(string path)
    {
        using var encoder = Process.Start("ffmpeg",
        [
            "-v", "error", "-nostdin", "-filter_complex",
            $"testsrc2=s=1280x720:r={FrameRate};aevalsrc='0.5*sin(2*PI*1000*t)*between(mod(t,1),0.5,0.6)':s=48000",
            "-t", $"{MovieSeconds}", "-c:v", "libvpx-vp9", "-deadline", "realtime", "-cpu-used", "8", "-b:v", "2M",
            "-c:a", "libopus", "-f", "webm", path,
        ]);
        encoder.WaitForExit();
        return path;
    }

    /// <summary>Pulls the mix on a thread of its own at a sound device's pace, noting when each beep begins.</summary>
    private sealed class BeepListener : ISoundOutput
    {
        private const int BlockFrames = 512;

        private readonly Thread thread;
        private volatile bool stopped;

        public BeepListener(Mixer mixer, Stopwatch clock)
        {
            thread = new Thread(() => Listen(mixer, clock));
            thread.Start();
        }

        public List<double> HeardAt { get; } = [];

        public void Advance(float seconds)
        {
        }

        public void Dispose()
        {
            stopped = true;
            thread.Join();
        }

        private void Listen(Mixer mixer, Stopwatch clock)
        {
            const double FramesPerMs = Mixer.SampleRate / 1000.0;
            var block = new float[BlockFrames * Mixer.Channels];
            // Advancing by the exact length of a block, not from the moment of waking, keeps late
            // wake-ups from adding up: a thread that is behind renders without sleeping until it
            // has caught up.
            for (var due = clock.Elapsed.TotalMilliseconds; !stopped; due += BlockFrames / FramesPerMs)
            {
                Thread.Sleep((int)Math.Max(0, due - clock.Elapsed.TotalMilliseconds));
                mixer.Render(block);
                var loud = Array.FindIndex(block, sample => sample > 0.2f);
                // Later blocks of the same 0.1-second beep are loud too, and the 500 ms rule skips
                // them, while the next beep comes a whole second on. The index counts interleaved
                // samples, so the integer division by the channels turns it into a frame.
                if (loud >= 0 && (HeardAt is [] || due - HeardAt[^1] > 500))
                    HeardAt.Add(due + loud / Mixer.Channels / FramesPerMs);
            }
        }
    }
}
