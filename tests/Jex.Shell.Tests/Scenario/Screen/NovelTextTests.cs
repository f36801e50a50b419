/*
 * Checks how marked-up text is laid out and drawn, by the layout's numbers and by counting pixels
 * in screenshots. The constructor spawns one text view, and each test passes its text through Lay,
 * which sets it and returns the layout. Letter space, alignment, fonts and emoji are set on the
 * view before Lay, the revealed length after it. The view's corner is at (100, 100), so a layout
 * position plus 100 is a screen position.
 */
namespace Jex.Shell.Tests;

/// <summary>The view is 100 wide at size 20, so five full-width characters fill a line.</summary>
public sealed class NovelTextTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly UguiNovelText view;

    public NovelTextTests()
    {
        world.Spawn("""
            components: [UiCanvas, GraphicRaycaster]
            rect: stretch
            children:
              - name: Text
                rect: { anchor: bottom-left, position: [100, 100], size: [100, 100] }
                components:
                  - UguiNovelText: { fontSize: 20 }
                  - UguiNovelTextGenerator: { letterSpaceSize: 0, textSettings: { autoIndentation: "『" } }
                  - UguiNovelTextEventTrigger: { hoverColor: "#ff0000" }
            """);
        view = world.Find<UguiNovelText>("Text");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A small っ may not start a line, nor an opening bracket end one, so お moves down with っ and 「
    /// with お. Repeated marks, ruby and groups stay whole. After a leading 『 the later lines are
    /// indented by one character and hold four. With size 40, 20 + 40 + 40 fills the 100.
    /// </summary>
    [Theory]
    [InlineData("the lantern", "the |lantern")]
    [InlineData("mmmmmmm", "mmmmm|mm")]
    [InlineData("あいうえおっき", "あいうえ|おっき")]
    [InlineData("あいうえ「お」", "あいうえ|「お」")]
    [InlineData("あいう………", "あいう|………")]
    [InlineData("あいうえ<ruby=よぞら>夜空</ruby>", "あいうえ|夜空")]
    [InlineData("あいう<group>えおか</group>", "あいう|えおか")]
    [InlineData("『あいうえおかきくけ", "『あいうえ|おかきく|け")]
    [InlineData("あ<size=40>いう</size>え\\nお", "あいう|え\n|お")]
    [InlineData("あ<dash=3>い<space=30>う", "あ—い |う")]
    [InlineData("あいうえ𠮷お", "あいうえ𠮷|お")]
    public void Lines_break_by_the_rules(string text, string lines) =>
        Assert.Equal(lines.Split('|'), Lay(text).LineDataList.Select(line => string.Concat(line.Characters.Select(c => c.Char))));

    /// <summary>
    /// Three characters of 20 have two gaps, 60 + 2 * 2 = 64, with none after the last. Two base
    /// characters would take 42, but the wider ruby brings them to 60. The superscript is half
    /// size: 20 + 2 + 10 = 32.
    /// </summary>
    [Theory]
    [InlineData("あいう", 64)]
    [InlineData("………", 60)]
    [InlineData("<ruby=ながれぼしよ>流星</ruby>", 60)]
    [InlineData("あ<sup>い</sup>", 32)]
    public void Letter_space_goes_between_all_but_repeated_marks_and_wide_ruby(string text, float width)
    {
        view.TextGenerator.LetterSpaceSize = 2;
        Assert.Equal(width, Lay(text).PreferredWidth, 0.1f);
    }

    [Fact]
    public void Lines_stack_by_their_largest_character_and_those_below_the_view_are_not_drawn()
    {
        var layout = Lay("あ\n<size=30>い</size>\nう\nえ\nお");

        // The gap below a line is a fifth of its largest character: 80 - 4 - 30 = 46, then 46 - 6
        // - 20 = 20. Three lines fit, which gives the height of 80; all five need 100 + 28 = 128.
        Assert.Equal([80, 46, 20, -4, -28], layout.LineDataList.Select(line => line.Y0));
        Assert.Equal((80, 128), (layout.Height, view.PreferredHeight));
        // The fourth line would cover 96 to 116 on the screen, partly inside the view, so ink
        // below 112 would show that it was drawn.
        Assert.Equal(0, world.Screenshot().Count(IsInk, new Rect(100, 0, 100, 112)));
        Assert.Equal(new Vector3(20, 20, 0), view.EndPosition);
    }

    [Fact]
    public void Revealing_only_adds_ink_and_never_moves_any()
    {
        // Centred text would shift if the layout were made from the revealed characters alone.
        view.Alignment = Anchor.MiddleCenter;
        var layout = Lay("<u>a word</u> <ruby=ほし>星</ruby><em=・>の谷</em><strike>へ</strike>");
        view.LengthOfView = 0;
        var before = world.Screenshot();
        Assert.Equal(0, before.Count(IsInk, Around));

        for (view.LengthOfView = 1; view.LengthOfView <= layout.TextData.Length; view.LengthOfView++)
        {
            var after = world.Screenshot();
            // The seventh character is the space after the underlined words and adds no ink; the
            // second is a space too, but its underline does.
            Assert.True(after.Count(IsInk, Around) > before.Count(IsInk, Around) || view.LengthOfView == 7);
            for (var i = 0; i < 120 * 120; i++)
                Assert.True(after[90 + i % 120, 90 + i / 120].R >= before[90 + i % 120, 90 + i / 120].R - 0.05f);
            before = after;
        }
    }

    [Theory]
    [InlineData("<ruby=ぼうぼう>　　</ruby>", 98, 112)]
    [InlineData("<em=●>　　</em>", 98, 112)]
    [InlineData("<u>　　</u>", 73, 80)]
    [InlineData("<strike>　　</strike>", 84, 90)]
    public void Decorations_lie_at_their_height_over_their_run(string text, float bottom, float top)
    {
        Lay(text);
        var picture = world.Screenshot();

        // The text is two full-width spaces, so all ink is the decoration's. It must reach the
        // last quarter of the 40-wide run and stay inside the band.
        var band = new Rect(100, 100 + bottom, 40, top - bottom);
        Assert.True(picture.Count(IsInk, band with { X = 130, Width = 10 }) >= 8);
        Assert.Equal(picture.Count(IsInk, Around), picture.Count(IsInk, band));
    }

    [Fact]
    public void Emoji_are_drawn_as_sprites_by_key_and_by_code()
    {
        var dot = new Texture(4, 4) { Filter = TextureFilter.Sharp };
        dot.SetPixels([.. Enumerable.Repeat<byte[]>([0, 255, 0, 255], 16).SelectMany(pixel => pixel)]);
        world.Folder.Write("2605.png", dot.EncodePng());
        world.Folder.Write("Emoji.asset", "{ size: 8, spriteTbl: [./2605.png] }");
        view.TextGenerator.EmojiData = world.Files.Load<UguiNovelTextEmojiData>("Emoji.asset");

        Lay("<emoji=2605>★<emoji=none>");

        // A 4-pixel picture at design size 8 is drawn 4 * 20 / 8 = 10 pixels wide, once for the
        // key and once for ★, whose code is hexadecimal 2605. The unknown key turns into □, code
        // 9633, and is reported as that.
        Assert.Equal(2 * 10 * 10, world.Screenshot().Count(color => color == Color.Green, Around), 20f);
        Assert.Equal(["Not found Emoji[□]:9633"], world.Errors);
    }

    [Fact]
    public void A_bitmap_font_is_scaled_from_its_design_size_and_leaves_out_what_it_lacks()
    {
        var sheet = new Texture(8, 4);
        sheet.SetPixels([.. Enumerable.Range(0, 32).SelectMany(i => i % 8 < 4 ? (byte[])[255, 0, 0, 255] : [0, 255, 0, 255])]);
        world.Folder.Write("blocks.png", sheet.EncodePng());
        world.Folder.Write("Blocks.font", "texture: ./blocks.png\nglyphs: {G: {rect: [4, 0, 4, 4], offset: [1, 2], advance: 6}}");
        view.BitmapFont = world.Files.Load<BitmapFont>("Blocks.font");
        view.TextGenerator.BmpFontSize = 10;

        var layout = Lay("Gx<sub>G</sub>");

        Assert.Equal([2, 2, 1], layout.CharacterDataList.Select(character => character.BmpFontScale));
        // The missing x stays in the list but takes no width: 6 * 2 + 0 + 6 * 1 = 18. The offset
        // is scaled too, so the first glyph starts at 100 + 1 * 2 and 180 + 2 * 2.
        Assert.Equal(new Vector3(18, 80, 0), view.CurrentEndPosition);
        var picture = world.Screenshot();
        Assert.Equal(8 * 8, picture.Count(color => color.G > 0.5f, new Rect(102, 184, 8, 8)));
        Assert.Equal(8 * 8 + 4 * 4, picture.Count(color => color != Color.Black, Around));
    }

    [Fact]
    public void A_revealed_link_is_tinted_under_the_pointer_and_reports_clicks()
    {
        List<string> clicks = [];
        var trigger = view.GetComponent<UguiNovelTextEventTrigger>()!;
        trigger.OnClick.AddListener(area => clicks.Add($"{area.HitEventType} {area.Arg}"));
        Lay("国<link=a>国</link><tips=b>国国</tips>");
        view.LengthOfView = 3;

        // The points hit the plain character, the link, the hidden fourth character and the tip's
        // shown one. 150 comes last so that the pointer rests on the tip for the screenshot.
        foreach (var x in new[] { 110, 130, 170, 150 })
            world.Pointer.Click(new Vector2(x, 188));
        Assert.Equal(["Link a", "Tips b"], clicks);

        var hovered = world.Screenshot();
        Assert.Equal(hovered.Count(IsRed, Around), hovered.Count(IsInk, new Rect(140, 170, 20, 30)));
        world.Pointer.MoveTo(Vector2.Zero);
        Assert.Equal(0, world.Screenshot().Count(IsRed, Around));

        static bool IsRed(Color color) => IsInk(color) && color.G < 0.05f;
    }

    private static Rect Around => new(80, 80, 140, 140);

    private static bool IsInk(Color color) => color.R > 0.2f;

    private UguiNovelTextGeneratorInfo Lay(string text)
    {
        view.Text = text;
        return view.TextGenerator.UpdateLayout();
    }
}
