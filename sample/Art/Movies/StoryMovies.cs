/*
 * Shoots two films over one shared NightValley, which is built when the first frame needs it. Make
 * hands each Film a paint method that is called with the time in seconds. Both paint methods work
 * out the frame from that time alone, reseeding their random numbers on every call, so a star or
 * lantern keeps its place and size from frame to frame.
 */
using Jex.Art.Sounds;

namespace Jex.Art.Movies;

/// <summary>The sample story's two movies, each with a main track and a voice track for either language.</summary>
public sealed class StoryMovies : IArtwork
{
    private const string Folder = "Assets/CriWareResources/Movies";
    private const float Landing = 3;
    private const int LanternsLoopStart = 2;
    private const int LanternsLoop = 8;

    /// <summary>
    /// The period is the length of the lantern loop, so the valley at 10 seconds matches the valley
    /// at 2, where that loop starts.
    /// </summary>
    private readonly Lazy<NightValley> valley = new(() => new NightValley(LanternsLoop));

    public string Name => "story-movies";

    public void Make(Studio studio)
    {
        new Film(6, PaintStarFall)
        {
            // The tape and narrations repeat the film's 6 seconds, so change these lengths
            // together.
            Tracks =
            [
                Effects.StarFall(new Tape(6), Landing - 2).Reverberate(2.8, 0.6).Master(0.4),
                Film.Narration(6, 2.4, "zh", "一颗星，落进了山谷。"),
                Film.Narration(6, 2.4, "ja", "ほしが、たにに おちた。"),
            ],
        }.Shoot(studio.Content($"{Folder}/star_fall.usm"));

        // The voices are over before the loop starts, so they are heard once.
        const int Seconds = LanternsLoopStart + LanternsLoop;
        new Film(Seconds, PaintLanterns)
        {
            LoopStart = LanternsLoopStart,
            Tracks =
            [
                new Score(new Tape(Seconds), 0.5).Melody(Instruments.MusicBox, 1, "-:5 D7 A6:2 G6:3 D7:.5 A6")
                    .Tape.Reverberate(2, 0.6).Master(0.06),
                Film.Narration(Seconds, 0.2, "zh", "放灯吧。"),
                Film.Narration(Seconds, 0.2, "ja", "あかりを そらへ。"),
            ],
        }.Shoot(studio.Content($"{Folder}/lanterns.usm"));
    }

    // The view draws nearer while a great star sinks behind the hills and lights the sky from there.
    private void PaintStarFall(Easel easel, float time)
    {
        var impact = new Vector2(640, 560);
        var after = time - Landing;
        var zoom = 1 + 0.025f * time;
        // Shifting by impact * (1 - zoom) keeps the impact point still while the rest grows: at
        // zoom 1.15, 640 * 1.15 - 96 is 640 again.
        easel.At(impact.X * (1 - zoom), impact.Y * (1 - zoom), () => valley.Value.Paint(easel, time, PaintSky), zoom);
        // The flash climbs for a tenth of a second, then dies away; painted after the valley, it
        // covers the hills too.
        if (after > 0)
            easel.Wash(Brush.Faded("#e8fff8", 0.55f * Math.Min(1, after * 10) * MathF.Exp(-after * 3)));

        // NightValley calls this between sky and land, so the hills hide whatever sinks below
        // their edge.
        void PaintSky()
        {
            if (after < 0)
            {
                var progress = Math.Clamp((time - 0.6f) / (Landing - 0.6f), 0, 1);
                // Squaring makes the star speed up: it starts 1000 pixels from the impact, and
                // halfway through its time 750 still remain.
                var head = impact - OpeningMovie.Falling * 1000 * (1 - progress * progress);
                var shine = Math.Min(1, progress * 4);
                easel.Glow(head.X, head.Y, 60 + 240 * progress, Palette.Teal, 0.6f * shine);
                // The star is painted at 0, 0 so that the scale enlarges it about its head.
                easel.At(head.X, head.Y, () => Sky.FallingStar(easel, 0, 0, 20 + 260 * progress, shine), 1 + 1.8f * progress);
                return;
            }

            easel.Glow(impact.X, impact.Y, 300 + 500 * (1 - MathF.Exp(-after * 3)), "#b6fff0", 0.6f + 0.4f * MathF.Exp(-after));
            // The fixed seed and the order of the draws give each spark the same course in every
            // frame; an added draw changes the sparks after it.
            var random = new Random(7);
            for (var i = 0; i < 46; i++)
            {
                var reach = 1 - MathF.Exp(-after * 1.2f);
                var (x, y) = (impact.X + random.Between(-300, 300) * reach, impact.Y - random.Between(80, 400) * reach);
                // Sparks sink with the square of time, 18 pixels lower than otherwise by three
                // seconds for a factor of 2, and fade to nothing in 2 to 4 seconds.
                Sky.BrightStar(
                    easel, x, y + 6 * after * after, random.Between(4, 10), 1 - after / random.Between(2, 4), "#d8fff8");
            }
        }
    }

    // Each lantern takes three loops to rise, and a twin follows one loop behind it, so the picture repeats.
    private void PaintLanterns(Easel easel, float time)
    {
        valley.Value.Paint(easel, time, () => { });
        // The light reaches full strength just as the loop starts, so the fade-in is not repeated.
        var lit = Math.Min(1, time / LanternsLoopStart);
        easel.Glow(840, 720, 520, Palette.Lamplight, 0.25f * lit);
        var random = new Random(9);
        for (var lane = 0; lane < 26; lane++)
        {
            // Size grows with the lane from 0.5 to about 1.7, so larger lanterns are painted over
            // smaller ones.
            var (from, drift, size) = (random.Between(600, 1100), random.Between(-1, 1), 0.5f + lane * lane / 520f);
            var (offset, sway) = (random.NextSingle(), random.Between(0, MathF.Tau));
            for (var twin = 0; twin < 3; twin++)
            {
                // At phase 0.5 the twins stand at 1/6, 1/2 and 5/6 of the climb. When the phase
                // wraps, each of the first two has reached the place where the next one starts.
                var risen = ((time / LanternsLoop + offset) % 1 + twin) / 3;
                var swing = MathF.Sin(risen * 14 + sway);
                var (x, y) = (from + drift * 760 * risen + 12 * swing, 740 - 830 * risen);
                easel.At(
                    x, y, () => PaintLantern(easel, lit * Math.Min(1, risen * 14)), size * (0.35f + 0.9f * risen), 5 * swing);
            }
        }
    }

    private static void PaintLantern(Easel easel, float shine)
    {
        easel.Glow(0, 0, 70, Palette.Lamplight, 0.6f * shine);
        easel.Fill("M-9 16 L-14 -8 Q-14 -19 0 -19 Q14 -19 14 -8 L9 16 Q0 19 -9 16 Z",
            Brush.Vertical(
                -19, 17, Brush.Faded("#e8793e", shine), Brush.Faded(Palette.Lamplight, shine), Brush.Faded("#fff3c8", shine)));
        easel.Fill(Shapes.Oval(0, 15, 6, 2.5f), Brush.Faded(Palette.White, shine));
    }
}
