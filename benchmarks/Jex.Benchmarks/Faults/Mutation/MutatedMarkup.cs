/*
 * Collects the tagged texts of the sample and adds handwritten ones, then sends each damaged text
 * through the parser, the log text and two live views. A parse error reported in the result is a
 * refusal, whereas an exception, thrown or logged by the frame loop, is a fault.
 */
using Google.Protobuf;

namespace Jex.Benchmarks;

/// <summary>Parses damaged story texts in every form, and lays them out in the message window and in a label.</summary>
public sealed class MutatedMarkup() : MutationBenchmark("markup", 20_000)
{
    // The tags that the sample's story has no use for.
    private static readonly string[] Others =
    [
        "<format={0,4} of {1}:mood:roll+1> <emoji=star><group>kept together</group><dash=3><space=12>",
        "<em=・>見て</em>、<sup>2</sup><sub>i</sub><strike>x</strike>\\n<link=a>b</link><tips=c>d</tips><sound=e>f</sound>",
    ];

    private string[] seeds = [];
    private Label[] views = [];

    protected override void Prepare()
    {
        var chapter = new SampleChapter(World);
        seeds = [.. chapter.Cells(AdvColumnName.Text).Where(text => text.Contains('<')), .. Others];
        var starter = chapter.Open();
        // The setting book is enough, as no scenario is played and the texts were already read
        // from the chapter's full book.
        chapter.Boot(starter, chapter.SettingBook().ToByteArray());
        var canvas = World.Spawn("{ components: [UiCanvas], children: [{ rect: stretch, components: [Label] }] }");
        var novelText = starter.Engine.GetComponentInChildren<UguiNovelText>(includeInactive: true)!;
        views = [canvas.GetComponentInChildren<Label>()!, novelText.SceneObject.Clone(canvas.Transform).GetComponent<Label>()!];
    }

    protected override byte[] MakeInput(Mutator mutator) => Utf8(mutator.Mutate(mutator.Pick(seeds), seeds));

    protected override void Feed(byte[] input)
    {
        var text = TextOf(input);
        var parsed = new TextData(text);
        NoteRefusal(parsed.ErrorMsg is not null);
        // The results don't matter; these calls are made because they may throw on a damaged text.
        _ = (parsed.AnyRitchText, TextData.MakeLogText(text));
        foreach (var view in views)
            view.Text = text;
        // Faults that arise only when a frame is run surface here, so the step has to follow the
        // new texts.
        World.Step();
    }
}
