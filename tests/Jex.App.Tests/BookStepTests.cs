using Jex.Content;

namespace Jex.App.Tests;

public sealed class BookStepTests : IDisposable
{
    private readonly TempFolder game = new();

    public BookStepTests()
    {
        Sheet("Param", "Label|Type|Value", "hero|String|Mio", "count|Int|2");
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room");
        Sheet("Macro", "Command|Arg1|Text", "*Enter|room|", "Bg|%Arg1|", "||Here we are.", "EndMacro||");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folder_of_sheets_becomes_two_books_with_macros_expanded_and_entity_rows_recorded()
    {
        Sheet("Main", "Command|Arg1|Text|//Notes", "Enter|||secret", "// a comment||", "||Hello, &hero.", "Confetti||");
        game.Write("Tale/CustomCommands.txt", "Confetti\r\n");
        game.Write("Tables/Prices.tsv", "Item\tPrice");

        var draft = Import();

        Assert.Equal(["Tables/Prices.tsv", "Tale/Settings.bytes", "Tale/Story.bytes"], draft.Locations);
        Assert.Equal(["Param", "Texture"], Book(draft, "Tale/Settings.bytes").GridList.Select(grid => grid.SheetName));
        var main = Assert.Single(Book(draft, "Tale/Story.bytes").ImportGridList);
        Assert.Equal(
            ["Bgroom", "Here we are.", "Hello, Mio.", "Confetti"], main.Rows.Skip(1).Select(row => row.GetContentValue()));
        Assert.Contains("Hello, &hero.", main.SheetData.EntityDataList[main.GetEntityIndex(3)].OriginalStrings);
    }

    [Theory]
    [InlineData("Dance||", "CommandParseNull")]
    [InlineData("Bg|cellar|", "cellar is not contained in file setting")]
    [InlineData("Jump|*Nowhere|", "NotLinkedScenarioLabel Nowhere")]
    [InlineData("Param|cuont += 1|", "There is no parameter named \"cuont\".")]
    [InlineData("Param|(count += 1|", "The expression is malformed.")]
    [InlineData("||<param=heor>", "There is no parameter named \"heor\".")]
    [InlineData("Enter|cellar|", "cellar is not contained in file setting (Tale/Main.tsv:5 -> MACRO Tale/Macro.tsv : 3)")]
    public void An_error_names_the_sheet_and_the_line_that_the_writer_typed(string row, string message)
    {
        Sheet("Main", "Command|Arg1|Text", "Enter||", "", "// a comment", row);

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.StartsWith("Tale/Main.tsv:5: " + message, Assert.Single(error.Message.Split('\n').Skip(1)));
    }

    private static VorlaAvgStoryData Book(PackageDraft draft, string location)
    {
        using var bytes = new MemoryStream();
        draft.Open(location).CopyTo(bytes);
        return VorlaAvgStoryData.Parse(location, bytes.ToArray());
    }

    private void Sheet(string name, params string[] rows) =>
        game.Write($"Tale/{name}.tsv", string.Join('\n', rows).Replace('|', '\t'));

    private PackageDraft Import()
    {
        var draft = new PackageDraft(game.Path);
        new BookStep().Apply(draft);
        return draft;
    }
}
