/*
 * Draws condition and assignment strings from the sample's Param, If and ElseIf rows, adds
 * handwritten ones, and evaluates a mutated one per input. Unparsable text should come back as a
 * null result, which counts as a refusal. No exception is documented here, so one that escapes is
 * a fault.
 */
namespace Jex.Benchmarks;

/// <summary>Compiles and evaluates damaged conditions and assignments over the sample's parameters.</summary>
public sealed class MutatedExpressions() : MutationBenchmark("expressions", 26_000)
{
    // What the language has beyond what the sample's story needs.
    private static readonly string[] Others =
    [
        "mood = roll = (mood + 7) * -2 / 3 % 5", "!(mood >= 1.5) && sharedFlame || ending != \"a\\\"b\"",
        "Hero[1].hp -= CeilToInt(RandomF(0, 2.5)) + FloorToInt(Floor(1.5) * Ceil(roll))", "playerName += 1 + \"!\"", "mood /= -1",
    ];

    private readonly AdvParamManager defaults = new();
    private readonly AdvParamManager parameters = new();
    private string[] seeds = [];

    protected override void Prepare()
    {
        var chapter = new SampleChapter(World);
        defaults.ParseGrid(new StringGrid(chapter.Book.AvgStringGrid.Single(grid => grid.SheetName == "Param")));
        // Gives the Hero table a row 1 with hp 10, so that Hero[1].hp in Others names a parameter
        // that exists.
        defaults.ParseGrid(new StringGrid("Hero{}", Vorla.CsvType.Csv, "Name,hp\nType,Int\nFileType,\n1,10"));
        seeds = [.. chapter.Cells(AdvColumnName.Arg1, "Param", "If", "ElseIf").Distinct(), .. Others];
    }

    protected override byte[] MakeInput(Mutator mutator) => Utf8(mutator.Mutate(mutator.Pick(seeds), seeds));

    protected override void Feed(byte[] input)
    {
        // Starts over from the defaults, because an assignment in an earlier input may have
        // changed the parameters.
        parameters.InitDefaultAll(defaults);
        var expression = parameters.CreateExpression(TextOf(input));
        NoteRefusal(parameters.CalcExpression(expression) is null);
        parameters.CalcExpressionBoolean(expression);
    }
}
