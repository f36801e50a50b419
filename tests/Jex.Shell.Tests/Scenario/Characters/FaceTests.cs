/*
 * Checks what faces do over time: mouths that follow a voice or typed text, eyes that blink, and
 * the gray tint on characters who are not speaking. The same rules are tried on a diced character,
 * an avatar and a puppet model. Many checks watch a stretch of time, and watching moves the world
 * on, so each one starts where the last one ended. Reordering or resizing the checks shifts those
 * that follow.
 */
namespace Jex.Shell.Tests;

public class FaceTests
{
    /// <summary>
    /// Typing has to outlast the watched stretches; one test checks that it is still going on.
    /// </summary>
    private const string LongText = "Text=This line is long enough to be typed for a good while, whoever it is that says it.";

    [Theory]
    [InlineData("Dee", false)]
    [InlineData("Model", false)]
    [InlineData("Ava", true)]
    public void A_mouth_moves_while_its_voice_plays(string speaker, bool movesInPause)
    {
        using var cast = new TestCast($"| {speaker} | Text=. | Voice=vo_ch1_line").Start();
        // The timeline starts here. The cue is silent from 0.6 to 1.4 s, and the checks cover 0 to
        // 0.5, 0.95 to 1.3 (in the pause), 1.3 to 1.9, and 2.2 s onwards, when the voice is over.
        cast.World.StepUntil(() => cast.Story.Engine.SoundManager!.IsLiping(speaker));

        Assert.True(MouthMoves(cast, speaker, 0.5f));
        cast.World.StepSeconds(0.45f);
        // Ava's mouth goes on through the silent stretch; the other two stop.
        Assert.Equal(movesInPause, MouthMoves(cast, speaker, 0.35f));
        Assert.True(MouthMoves(cast, speaker, 0.6f));
        cast.World.StepSeconds(0.3f);
        Assert.False(MouthMoves(cast, speaker, 1));
        Assert.Empty(cast.World.Errors.Concat(cast.World.Warnings));
    }

    [Theory]
    [InlineData("Dee", "Ava")]
    [InlineData("Ava", "Model")]
    [InlineData("Model", "Dee")]
    public void Without_a_voice_only_the_speakers_mouth_moves_and_only_while_the_text_is_typed(string speaker, string listener)
    {
        using var cast = new TestCast($"| {listener} | | Left\n| {speaker} | {LongText}").Start();

        Assert.True(MouthMoves(cast, speaker, 0.3f));
        Assert.False(MouthMoves(cast, listener, 0.3f));
        // No voice is playing, so this type must still the mouth although text is being typed.
        cast.Part<LipSynchBase>(speaker).Type = LipSynchType.Voice;
        cast.World.Step();
        Assert.False(MouthMoves(cast, speaker, 0.3f));
        // Without this the check above would prove nothing, since the mouth also rests once the
        // text is complete.
        Assert.True(cast.Story.Engine.Page.IsSendChar);

        // Set back to Text, so that the still mouth below is due to the finished text and not to
        // the type.
        cast.Part<LipSynchBase>(speaker).Type = LipSynchType.Text;
        cast.Story.RunToStop();
        Assert.False(MouthMoves(cast, speaker, 1));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    public void Eyes_blink_at_their_interval_and_again_after_the_object_was_switched_off(float doubleChance, int blinks)
    {
        using var cast = new TestCast("| Dee | calm").Start();
        cast.Part<EyeBlinkDicing>("Dee").RandomDoubleEyeBlink = doubleChance;
        var image = cast.Part<DicingImage>("Dee");

        var patterns = cast.Watch(8, () => image.Pattern);
        // Counts the changes from open to shut. With a 3 s interval and 0.2 s shut, blinks start
        // at about 3 and 6.2 s, and the next would fall after 8 s. A sure double blink makes 4.
        Assert.Equal(blinks, patterns.Zip(patterns.Skip(1)).Count(change => change == ("calm", "calm_shut")));

        cast.World.StepUntil(() => image.Pattern == "calm_shut");
        // Switched off in mid blink, the eyes must be open again at once, and a new 3 s interval
        // must fit into the 3.1 s watched below.
        image.SceneObject.SetActive(false);
        image.SceneObject.SetActive(true);
        Assert.Equal("calm", image.Pattern);
        Assert.Contains("calm_shut", cast.Watch(3.1f, () => image.Pattern));
    }

    [Theory]
    [InlineData("mask: Talking", "Dee Ava - Ava")]
    [InlineData("mask: 'Talking, NoChanageIfTextOnly'", "Dee Ava Ava Ava")]
    [InlineData("mask: NewCharacerInPage", "Dee+Ava - - Bones")]
    [InlineData("noGrayoutCharacters: [Dee]", "Dee Dee+Ava Dee Dee+Ava")]
    public void The_mask_decides_who_is_lit_on_each_page(string settings, string lit)
    {
        // On page c nobody speaks, which separates the masks: Talking alone lights no one there,
        // while NoChanageIfTextOnly keeps Ava lit. Bones enters on the last page, the only
        // newcomer after page a.
        using var cast = new TestCast("""
            | Ava | | Left
            | Dee | Text=a
            | Ava | Text=b
            Text=c
            | Bones | | Mirror
            | Ava | Text=d
            """);
        cast.World.Spawn($"components: [AdvCharacterGrayOutController: {{fadeTime: 0, {settings}}}]");
        cast.Start();

        List<string> pages = [];
        for (var page = 0; page < 4; page++, cast.Story.Tap())
        {
            cast.Story.RunToStop();
            // A character not on stage yet gives null, which is not equal to white, so it counts
            // as unlit.
            var names = ((string[])["Dee", "Ava", "Bones"])
                .Where(name => cast.Story.Engine.GraphicManager.FindObject(name)?.EffectColor.CustomColor == Color.White);
            // The "-" keeps a page with nobody lit in its place in the list.
            pages.Add(string.Join('+', names.DefaultIfEmpty("-")));
        }
        Assert.Equal(lit, string.Join(' ', pages));
    }

    [Fact]
    public void Listeners_fade_to_gray_behind_the_speaker_until_the_tinting_is_switched_off()
    {
        using var cast = new TestCast("| Ava | | Left | Arg6=0\n| Dee | Arg6=0 | Text=a\n| Ava | Text=b\nText=c");
        var grayOut = cast.World.Spawn("components: [AdvCharacterGrayOutController: {fadeTime: 1, enableChangeOrder: true}]")
            .GetComponent<AdvCharacterGrayOutController>()!;
        cast.Start();
        (int, int) Orders() => (cast["Dee"].Layer.Canvas.SortingOrder, cast["Ava"].Layer.Canvas.SortingOrder);

        cast.World.Step(seconds: 0.5f);
        // Halfway through the 1 s fade from 1 to 0.5 the tint is 0.75. Ava stands at x -400, so
        // her red square is at -425.
        cast.Expect(-425, 25, new Color(0.75f, 0, 0));
        // The speaker is raised by 100 over the layer's own order: Dee from 100 to 200, then Ava
        // from 110 to 210 while Dee drops back.
        Assert.Equal((200, 110), Orders());

        NextPage();
        cast.Expect(-25, 25, new Color(0.5f, 0, 0));
        cast.Expect(-425, 25, Color.Red);
        Assert.Equal((100, 210), Orders());

        // An empty mask turns tinting off, so Dee must fade back to full colour without speaking.
        grayOut.Mask = 0;
        NextPage();
        cast.Expect(-25, 25, Color.Red);

        // The tint has faded before the stop: a fade under way is not kept in the objects' save forms.
        void NextPage()
        {
            cast.Story.RunToStop();
            cast.Story.Tap();
            cast.World.Step(seconds: 1);
            cast.Story.RunToStop();
        }
    }

    [Fact]
    public void A_layer_without_a_main_object_is_not_lit_and_matches_no_name()
    {
        using var cast = new TestCast("Sprite | white | | Left\nText=a\n| Dee | Text=b");
        cast.World.Spawn("components: [AdvCharacterGrayOutController: {fadeTime: 0, mask: NewCharacerInPage}]");
        cast.Start().Story.RunToStop();
        cast.Story.Tap();
        cast.Story.RunToStop();

        Assert.Equal(0.5f, cast["white"].EffectColor.CustomColor.R);
        Assert.Equal(Color.White, cast["Dee"].EffectColor.CustomColor);
    }

    [Theory]
    [InlineData("Dee", "dee")]
    [InlineData("Ava", "ava")]
    [InlineData("Bones | both", "bones")]
    public void A_character_whose_file_did_not_load_is_logged_by_name_and_the_story_goes_on(string row, string file)
    {
        using var cast = new TestCast($"| {row} | {LongText}");
        // Taken away before Start, so that the story's own loading fails.
        cast.Story.Assets.Remove(file);
        cast.Start().Story.RunToStop();
        // Longer than the 3 s blink interval, so blinking comes due on a character that has no
        // picture.
        cast.World.StepSeconds(4);

        Assert.NotEmpty(cast.World.Errors);
        Assert.All(cast.World.Errors, error => Assert.Contains(file, error));
        Assert.True(cast.Story.Engine.Page.IsWaitBrPage);
    }

    /// <summary>
    /// Steps the world for the given time and tells whether the mouth was open in any frame.
    /// Openness is read per kind: a pattern suffix, a child sprite, or the puppet's opening. A
    /// missing PuppetMouth counts as closed.
    /// </summary>
    private static bool MouthMoves(TestCast cast, string name, float seconds) => cast.Watch(seconds, () => name switch
    {
        "Dee" => cast.Part<DicingImage>(name).Pattern.EndsWith("_open"),
        "Ava" => cast.Part<AvatarImage>(name).RootChildren.Find("calm_open") is not null,
        _ => cast.Part<PuppetMouth>(name) is { Enabled: true, Opening: > 0.3f },
    }).Contains(true);
}
