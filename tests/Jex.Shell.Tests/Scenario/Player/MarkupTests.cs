/*
 * Checks how TextData turns marked-up text into plain characters, per-character styles, a log form
 * and a rich text form. Each text is parsed on its own, but param and format tags look up hero and
 * gold, so the constructor boots a story holding those parameters before any test body runs. Tags
 * that cannot be understood stay in the text, while failed lookups and formats leave an error
 * message.
 */
namespace Jex.Shell.Tests;

public sealed class MarkupTests : IDisposable
{
    private readonly TestStory story = new("# Param\nLabel | Type | Value\nhero | String | Mio\ngold | Int | 7");

    public MarkupTests() => story.Boot();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// An interval tag acts on the character before it, so one at the very start has nothing to act
    /// on and stays as text. In the format case gold is 7: {0,3} pads it to three places and {1}
    /// takes gold*2, or 14. When formatting itself fails, the text before the tag is kept and the
    /// rest is dropped.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>", "ab", null)]
    [InlineData(@"a\nb", "a\nb", null)]
    [InlineData("<color=nocolor>x", "<color=nocolor>x", null)]
    [InlineData("<interval=0.5>x<interval=0.5>", "<interval=0.5>x", null)]
    [InlineData("1 < 2 <> <em=ab> <wave> <i", "1 < 2 <> <em=ab> <wave> <i", null)]
    [InlineData("<dash><space=3><emoji=cat><space=x>", "— □ <space=x>", null)]
    [InlineData("<param=hero> has <format={0,3} of {1}:gold:gold*2>", "Mio has   7 of 14", null)]
    [InlineData("a<param=nobody>b<param=gold+>c<format={0}:nobody>d", "abcd", "TextFailedCalcExpression")]
    [InlineData("kept<format={1}:gold>lost", "kept", "Index")]
    [InlineData("kept<format={0,999999}:gold>lost", "kept", "apacity")]
    [InlineData("<speed=NaN>x<interval=Infinity>", "<speed=NaN>x<interval=Infinity>", null)]
    public void Markup_gives_its_characters_and_broken_tags_stay_as_text(string text, string shown, string? error)
    {
        var parsed = new TextData(text);

        Assert.Equal(shown, parsed.NoneMetaString);
        // A null error demands that no message was left; otherwise the message need only contain
        // the given part.
        Assert.True(error is null ? parsed.ErrorMsg is null : parsed.ErrorMsg!.Contains(error), parsed.ErrorMsg);
    }

    [Fact]
    public void A_bracket_is_not_paired_with_one_that_is_pages_away()
    {
        var text = $"<link={new string('x', 2000)}>";

        Assert.Equal(text, new TextData(text).NoneMetaString);
    }

    [Fact]
    public void Each_character_carries_the_style_in_force_and_only_the_first_of_a_run_is_its_top()
    {
        var text = new TextData("<ruby=r><u>ab</ruby><size=9><color=red>c</u></size><interval=2><tips=t><dash=3></tips>e");
        var styles = text.CharList.ConvertAll(c => c.CustomInfo);

        // The ruby text sits on "a" alone, while "b" is still marked as ruby; "c" comes after the
        // closing tag.
        Assert.Equal([(true, "r"), (true, ""), (false, "")], styles.Take(3).Select(style => (style.IsRuby, style.rubyStr)));
        Assert.Equal([(true, true), (false, true), (false, true)], styles.Take(3).Select(s => (s.IsUnderLineTop, s.IsUnderLine)));
        // The 20 passed in is the size for characters without a size tag, so only "c" differs.
        Assert.Equal([20, 20, 9, 20, 20], styles.Select(style => style.GetCustomedSize(20)));
        Assert.Equal([0, 0, 2, 0, 0], styles.Select(style => style.Interval));
        Assert.True(styles[3] is { DashSize: 3, IsHitEventTop: true, HitEventType: HitEventType.Tips, HitEventArg: "t" });
        // The colour tag is never closed, so it still holds for the last character, while the dash
        // and tips end before it.
        Assert.True(styles[4] is { IsDash: false, IsHitEvent: false, IsColor: true });
        Assert.Equal("dash", Assert.IsType<TagData>(text.ParsedText.ParsedDataList[^4]).TagName);
    }

    /// <summary>
    /// An empty text counts as shown at once, but a single character outside the speed tag, as "b"
    /// in the third case, is enough to lose it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("<speed=0>ab</speed>", true)]
    [InlineData("<speed=0>a</speed>b", false)]
    [InlineData("<speed=0.1>a", false)]
    public void Only_a_text_wholly_at_speed_zero_shows_at_once(string text, bool atOnce) =>
        Assert.Equal(atOnce, new TextData(text).IsNoWaitAll);

    [Fact]
    public void The_log_form_fills_in_values_without_assigning_and_the_rich_form_nests_its_tags()
    {
        // The middle tag prints the 9 it would assign, and the last still prints 7, which shows
        // that gold was left alone.
        Assert.Equal("<b>Mio</b> 9 7", TextData.MakeLogText("<b><param=hero></b> <param=gold=9> <param=gold>"));
        // Closing b while the colour is open would cross the tags, so the colour is closed first
        // and opened again after it. The colour still open at the end is closed too, and the
        // underline leaves no tag in this form.
        Assert.Equal(
            "<b>a<color=red>b</color></b><color=red>c</color>",
            new TextData("<b><u>a<color=red>b</b>c").AnyRitchText);
    }
}
