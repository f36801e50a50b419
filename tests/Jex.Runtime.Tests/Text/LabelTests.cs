/*
 * Measures and draws one label to check line breaking, markup, glyph rendering and decoration.
 * Layout tests compare preferred sizes, and drawing tests count coloured pixels in a screenshot.
 * The label is 100 × 200 units in the top left corner, a full-width character at font size 20
 * takes 20 units, and y grows upwards from the bottom of a 1280 × 720 picture; the rectangles in
 * the tests follow from these numbers.
 */
namespace Jex.Runtime.Tests;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// This is the height of one line at font size 20; the expected heights and pixel bands are
    /// multiples of it.
    /// </summary>
    private const float LineHeight = 26;

    private readonly TestWorld world = new();
    private readonly Label label;

    public LabelTests()
    {
        world.Spawn("""
            components: [UiCanvas, CanvasScaler]
            rect: stretch
            children: [{ name: Text, rect: { anchor: top-left, size: [100, 200] }, components: [Label: { fontSize: 20 }] }]
            """);
        label = world.Find<Label>("Text");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Five characters fill a line. The full stop would begin the second line, so the lines become
    /// あいうえ, お。きくけ and こ. The bracket would end the first, which gives あいうえ, 「かきくけ and こ. A
    /// carriage return with its line feed counts as one break.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("one<br>two\r\nthree", 3)]
    [InlineData("little little little", 2)]
    [InlineData("mmmmmmmm", 2)] // a word longer than the line is cut
    [InlineData("星星星星星星星星星星", 2)] // five to a line
    [InlineData("あいうえお。きくけこ", 3)] // the full stop takes the character before it along
    [InlineData("あいうえ「かきくけこ", 3)] // and an opening bracket goes down to its text
    public void Lines_break_by_the_rules_of_their_script(string text, int lines)
    {
        label.Text = text;
        Assert.Equal(lines * LineHeight, label.PreferredHeight, 0.01f);
    }

    /// <summary>
    /// In the second case the widths are 40 + 10 + 40 + 20 = 110: the percentage is of the label's
    /// own size 20, not of the enclosing 40, and a closing tag returns to the size before it. In
    /// the third, size ends while colour is still open: 30 + 20 = 50.
    /// </summary>
    [Theory]
    [InlineData("<b></b><i>星</i><u>星</u></color>", 40)]
    [InlineData("<size=40>星<size=50%>星</size>星</size>星", 110)]
    [InlineData("<size=+10><color=#f00>星</size>星</color>", 50)]
    public void Tags_nest_overlap_and_take_no_room(string text, float width)
    {
        label.Text = text;
        Assert.Equal(width, label.PreferredWidth, 0.1f);
    }

    [Theory]
    [InlineData("a <nonsense> b")]
    [InlineData("<color=nocolor>x")]
    [InlineData("1 < 2 <> <size=> <")]
    public void What_is_no_tag_stays_text(string text)
    {
        label.Text = text;
        // With markup switched off every character counts, so equal widths mean that nothing was
        // taken for a tag.
        var rich = label.PreferredWidth;
        label.RichText = false;
        Assert.Equal(label.PreferredWidth, rich);
    }

    [Fact]
    public void Colours_alignment_and_links_land_where_the_text_is()
    {
        label.Text = "国<link=\"home\"><color=#ff0000>国</color></link>";
        label.Alignment = Anchor.BottomRight;
        Screen.Resize(2560, 1440);

        var picture = world.Screenshot();
        var linkArea = new Rect(160, 1040, 40, 2 * LineHeight);
        Assert.InRange(picture.Count(IsRed, linkArea), 200, 1200);
        Assert.Equal(picture.Count(IsRed), picture.Count(IsRed, linkArea));
        Assert.Equal("home", label.LinkAt(linkArea.Center));
        // Forty pixels to the left lies the first character, which is outside the link.
        Assert.Null(label.LinkAt(linkArea.Center - new Vector2(40, 0)));

        static bool IsRed(Color color) => color is { R: > 0.5f, G: < 0.1f };
    }

    [Fact]
    public void Glyphs_are_drawn_afresh_for_a_larger_screen()
    {
        label.Text = "国語Hg";
        // This first picture makes glyphs for the small screen, which must not be reused once the
        // screen is three times as large.
        world.Screenshot();
        Screen.Resize(3840, 2160);

        // A picture that was merely stretched would be mostly soft edge.
        var picture = world.Screenshot();
        var area = new Rect(0, 2060, 300, 100);
        Assert.True(picture.Count(color => color.R > 0.9f, area) > picture.Count(color => color.R is > 0.1f and <= 0.9f, area));
    }

    [Fact]
    public void A_text_survives_the_atlas_filling_up()
    {
        label.Text = "星の谷";
        var before = world.Screenshot();

        // The crowd stands far to the right of the picture, so its 200 large glyphs load the atlas
        // without adding pixels to the comparison.
        var crowd = world.Spawn("{ rect: { position: [5000, 0] }, components: [Label: { fontSize: 100 }] }", label.Transform);
        crowd.GetComponent<Label>()!.Text = string.Concat(Enumerable.Range(0x4E00, 200).Select(code => (char)code));
        var after = world.Screenshot();

        // Without this check the test could pass with an atlas that never had to change.
        Assert.True(GlyphAtlas.Current.Version > 0);
        Assert.Equal(0, after.CountDifferences(before));
    }

    [Fact]
    public void Shrinking_keeps_a_long_text_inside_its_rectangle()
    {
        (label.Text, label.Wrap, label.ShrinkToFit) = ("星星星星星星星星", false, true);

        var picture = world.Screenshot();
        // Eight characters need 160 units where 100 are available. Ink close to the right edge
        // shows that the text was shrunk and not cut off; the next check finds none beyond the
        // edge.
        Assert.True(picture.Count(color => color.R > 0.3f, new Rect(85, 680, 15, 40)) > 0);
        Assert.Equal(0, picture.Count(color => color.R > 0, new Rect(101, 680, 100, 40)));
    }

    [Theory]
    [InlineData("u", 0.7f, 1)]
    [InlineData("s", 0.3f, 0.7f)]
    public void A_rule_runs_along_its_characters_at_its_own_height(string tag, float from, float to)
    {
        // Full-width spaces leave no ink, so the pixels counted belong to the rule. The third
        // space is outside the tag and must stay bare.
        label.Text = $"<{tag}>\u3000\u3000</{tag}>\u3000";

        var picture = world.Screenshot();
        // The fractions are measured down from the top of the line, so the lower edge uses the
        // larger one. The width of 40 covers the two tagged characters, and 40 to 80 pixels there
        // mean a rule one or two pixels thick.
        var band = new Rect(0, 720 - LineHeight * to, 40, LineHeight * (to - from));
        Assert.InRange(picture.Count(color => color.R > 0.3f, band), 40, 80);
        Assert.Equal(picture.Count(color => color.R > 0.3f), picture.Count(color => color.R > 0.3f, band));
    }
}
