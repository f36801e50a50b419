/*
 * Pins down small value helpers: text splitting and tag stripping, pixel-to-UV conversion, number
 * parsing, ranges, a list pool and a stopwatch. The cases are independent and compare results with
 * literals. The stopwatch case steps the clock of the shared TestWorld and reads its log.
 */
namespace Jex.Shell.Tests;

public sealed class ValueHelperTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, "a", "b:c")]
    [InlineData(false, "a:b", "c")]
    public void A_text_is_separated_at_its_first_or_its_last_separator(bool isFirst, string before, string after)
    {
        "a:b:c".Separate(':', isFirst, out var first, out var second);

        Assert.Equal((before, after), (first, second));
    }

    /// <summary>
    /// A closing tag carries no value to judge it by, so "&lt;/color&gt;" goes although
    /// "&lt;color=red&gt;" stays. "&lt;size=30&gt;" is removed, while the relative
    /// "&lt;size=+4&gt;" is kept.
    /// </summary>
    [Fact]
    public void Only_hexadecimal_colours_and_whole_sizes_are_stripped_but_every_closing_tag_is() =>
        Assert.Equal(
            "a<color=red>bc<size=+4>d",
            JexUtil.RemoveRichTextSize(JexUtil.RemoveRichTextColor(
                Utility.GetWaringColorText("a") + "<color=red>b</color><size=30>c</size><size=+4>d</size>")));

    /// <summary>
    /// The 64 rows are taken from the top of 128, so in UV space, where v counts from the bottom,
    /// the rectangle starts at 1 - 64/128 = 0.5. Its width is 64/256 = 0.25.
    /// </summary>
    [Fact]
    public void A_pixel_rectangle_is_measured_from_the_top() =>
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), new Rect(0, 0, 64, 64).ToUvRect(256, 128));

    [Fact]
    public void Numbers_may_have_blanks_exponents_and_thousands_separators()
    {
        Assert.Equal(1234.5f, WrapperUnityVersion.ParseFloatGlobal(" 1,234.5 "));
        Assert.Equal(-0.025, WrapperUnityVersion.ParseDoubleGlobal("-2.5e-2"));
        Assert.False(WrapperUnityVersion.TryParseDoubleGlobal("1.5s", out _));
    }

    [Fact]
    public void Bounds_belong_to_their_range_but_a_whole_upper_one_is_never_drawn()
    {
        var (whole, real) = (new MinMaxInt { Min = 1, Max = 3 }, new MinMaxFloat { Min = 1, Max = 3 });

        // Fifty draws make it all but certain that both 1 and 2 turn up, and that a 3 would show
        // if Max could be drawn.
        Assert.Equal([1, 2], Enumerable.Range(0, 50).Select(_ => whole.RandomRange()).Distinct().Order());
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(real.IsInnner(real.RandomRange())));
        Assert.Equal((false, true, 3), (whole.IsOver(3), whole.IsOver(4), whole.Clamp(9)));
        Assert.Equal((false, true, 1f), (real.IsOver(1), real.IsOver(0.9f), real.Clamp(-9)));
    }

    [Fact]
    public void A_released_list_comes_back_empty()
    {
        var list = ListPool<Version>.Get();
        list.Add(new Version());
        ListPool<Version>.Release(list);

        Assert.Same(list, ListPool<Version>.Get());
        Assert.Empty(list);
    }

    [Fact]
    public void The_stopwatch_prints_consecutive_intervals()
    {
        WatchTimeCost.Reset();
        world.Step(seconds: 0.5f);
        WatchTimeCost.Print("load");
        world.Step(seconds: 0.25f);
        // Print also starts the next interval, so this one reads 250 ms and not the 750 since
        // Reset.
        WatchTimeCost.Print("parse");

        Assert.Equal(["load cost 500", "parse cost 250"], world.Log.Select(entry => entry.Message));
    }
}
