/*
 * Runs MoviePlayer on generated movies whose frames carry a readable number and whose tracks sound
 * at known pitches. A test sets the file and options, starts the player and steps the world until
 * a status is reached, because opening and decoding finish some time after the call. Watch
 * collects the frame numbers shown along the way in seen. Other tests cover damaged files, a
 * missing decoder, leftover processes and how movie names are resolved.
 */
using System.Diagnostics;
using static Jex.Testing.TestMovies;

namespace Jex.Runtime.Tests;

public sealed class MoviePlayerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly MoviePlayer player = new();
    private readonly List<int> seen = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_movie_stands_on_its_seek_frame_while_paused_then_plays_to_its_last_frame_and_keeps_it()
    {
        player.SetFile(world.WriteMovie("a.usm", 60));
        player.SeekPosition = 37;
        player.Start();
        Assert.Null(player.Info);
        world.StepUntil(() => player.Info is not null);
        player.Pause(true);

        // Half a second passes in silence, and the picture must still be frame 37 after it.
        Assert.Equal(0, world.Listen(0.5f).Peak);
        Assert.Equal((Width, Height, 60), (player.Info!.Width, player.Info.Height, player.Info.FrameCount));
        Assert.Equal(37, NumberOn(player.Picture!));

        player.Pause(false);
        Watch(() => player.Status == MovieStatus.PlayEnd);
        // Only the order is checked, since frames may be dropped here. The second run sets
        // MaxFrameDrop to 0 and can therefore expect all ten numbers from 50 to 59.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(59, NumberOn(player.Picture!));

        player.Stop();
        Assert.Null(player.Picture);

        // The stop let go of the frames; a second start decodes into new ones.
        (player.SeekPosition, player.MaxFrameDrop) = (50, 0);
        seen.Clear();
        player.Start();
        // Watch reads the picture's number, so there has to be a picture first.
        world.StepUntil(() => player.Picture is not null);
        Watch(() => player.Status == MovieStatus.PlayEnd);
        Assert.Equal(Enumerable.Range(50, 10), seen);
    }

    /// <summary>
    /// The levels stand for the main tone and the two voices, on tracks 0, 1 and 2. Choosing track
    /// 0 twice must sound it once, at level 1 and not 2. Tracks that do not exist give silence, but
    /// the movie still plays.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 1, 0, 1 })]
    [InlineData(1, MoviePlayer.NoTrack, new[] { 0, 1, 0 })]
    [InlineData(0, 0, new[] { 1, 0, 0 })]
    [InlineData(7, 8, new[] { 0, 0, 0 })]
    public void The_main_and_sub_tracks_sound_through_the_mixer(int main, int sub, int[] levels)
    {
        player.SetFile(world.WriteMovie("a.usm", 60));
        (player.MainTrack, player.SubTrack) = (main, sub);
        player.Start();
        world.StepUntil(() => player.Status == MovieStatus.Playing);

        var heard = world.HearMovie(() => player.Frame);

        int[] tones = [MainHertz, FirstVoiceHertz, SecondVoiceHertz];
        Assert.Equal(levels, tones.Select(hertz => (int)Math.Round(heard.Level(hertz))));
    }

    [Fact]
    public void Appended_files_follow_each_other_and_the_loop_flag_repeats_the_last()
    {
        player.SetFile(world.WriteMovie("a.usm", 15));
        player.SetFile(world.WriteMovie("b.usm", 15, firstNumber: 100), MovieFileMode.Append);
        (player.Loop, player.MaxFrameDrop) = (true, 0);
        player.Start();
        world.StepUntil(() => player.Status == MovieStatus.Playing);

        // 15 + 15 + 1 = 31 numbers means that the second file has begun its repeat. Turning the
        // loop off at that point lets this pass finish, which makes 45. The status check ends the
        // wait if playing stops early.
        Watch(() => seen.Count == 31 || player.Status != MovieStatus.Playing);
        player.Loop = false;
        Watch(() => player.Status == MovieStatus.PlayEnd);

        Assert.Equal([.. Enumerable.Range(0, 15), .. Enumerable.Range(100, 15), .. Enumerable.Range(100, 15)], seen);
    }

    [Theory]
    [InlineData(null, "The file does not exist.")]
    [InlineData("not a movie", "The decoder cannot read it: Invalid data found when processing input.")]
    [InlineData("ffconcat version 1.0\nfile a.usm\n", "The decoder cannot read it: Invalid data found when processing input.")]
    public void A_missing_or_damaged_file_ends_in_the_error_status_with_one_line_of_its_name_and_why(
        string? content, string reason)
    {
        // The third case is a list naming this movie. As the file does exist, the error shows that
        // the list itself is refused.
        world.WriteMovie("a.usm", 60);
        player.SetFile(content is null ? world.Folder.PathOf("bad.usm") : world.Folder.Write("bad.usm", content));
        player.Start();

        world.StepUntil(() => player.Status == MovieStatus.Error);

        Assert.Equal($"The movie '{world.Folder.PathOf("bad.usm")}' cannot be played. {reason}", Assert.Single(world.Errors));
    }

    [Fact]
    public void Without_the_decoder_a_movie_ends_in_the_error_status()
    {
        player.SetFile(world.WriteMovie("a.usm", 60));
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        // The folder holds only the test's own files, so the decoder program cannot be found
        // there. The variable belongs to the whole process and is restored in the finally block.
        Environment.SetEnvironmentVariable("PATH", world.Folder.Path);
        try
        {
            Assert.False(MovieDecoder.IsSupported);
            player.Start();
            world.StepUntil(() => player.Status == MovieStatus.Error);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", searchPath);
        }

        Assert.Contains("not installed", Assert.Single(world.Errors));
    }

    [Fact]
    public void No_decoder_outlives_its_player()
    {
        var path = world.WriteMovie("long.usm", 250);
        player.SetFile(path);
        player.Prepare();
        world.StepUntil(() => player.Status == MovieStatus.Ready);
        // Without a decoder running at this point, the zero at the end would prove nothing.
        Assert.NotEqual(0, ProcessesNaming(path));

        player.Dispose();
        // Disposing does not wait for the process to end, so the count is taken once the library
        // has finished stopping.
        world.StepUntil(() => !MediaLibrary.IsStopping);

        Assert.Equal(0, ProcessesNaming(path));
    }

    [Theory]
    [InlineData("folder/known.usm", "/cache/1")]
    [InlineData("unknown.usm", "unknown.usm")]
    [InlineData("/films/known.usm", "/films/known.usm")]
    [InlineData("C:known.usm", "C:known.usm")]
    public void A_relative_name_goes_through_the_resolver_and_a_path_of_its_own_does_not(string name, string expected)
    {
        // With no resolver set, the name comes back unchanged. Later an empty answer keeps the
        // name too, and a name with a root or a drive does not get the resolver's answer.
        Assert.Equal("a.usm", MoviePaths.Resolve("a.usm"));
        MoviePaths.Resolver = asked => asked.Contains("unknown") ? "" : "/cache/1";

        Assert.Equal(expected, MoviePaths.Resolve(name));
    }

    private void Watch(Func<bool> until) => world.PlayUntil(until, () =>
    {
        // A frame can stay up over several steps, so a number is added only when it differs from
        // the last one. A repeat of a whole file is still recorded, as its first number differs
        // from the one before.
        if (NumberOn(player.Picture!) is var number && (seen is [] || seen[^1] != number))
            seen.Add(number);
    });

    private static int ProcessesNaming(string path)
    {
        // The ww option keeps ps from cutting long command lines, which could hide the path.
        // Reading to the end of the output waits for the whole listing.
        using var listing = Process.Start(new ProcessStartInfo("ps", "-A -ww -o args") { RedirectStandardOutput = true })!;
        return listing.StandardOutput.ReadToEnd().Split('\n').Count(line => line.Contains(path));
    }
}
