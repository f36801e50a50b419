using Jex.Content;

namespace Jex.Benchmarks;

/// <summary>Publishes the sample's chapter with one sheet damaged. An input is its file name, a line feed and its text.</summary>
/// <remarks>The budget is larger because a macro's body is rightly copied for every call.</remarks>
public sealed class MutatedSheets() : MutationBenchmark("sheets", 6000, budgetMegabytes: 1024)
{
    private string[] texts = [];

    protected override void Prepare() => texts = [.. SampleChapter.Sheets.Select(sheet => sheet.Text)];

    protected override byte[] MakeInput(Mutator mutator)
    {
        var (name, text) = mutator.Pick(SampleChapter.Sheets);
        return Utf8(name + "\n" + mutator.Mutate(text, texts));
    }

    protected override void Feed(byte[] input)
    {
        var nameEnd = Array.IndexOf(input, (byte)'\n');
        var draft = SampleChapter.NewDraft();
        draft.Put(TextOf(input[..nameEnd]), input[(nameEnd + 1)..]);
        new BookStep().Apply(draft);
    }

    protected override bool IsDocumented(Exception error) => error is InvalidDataException;
}
