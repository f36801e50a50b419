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
        game.Write("StoryAssets/Texture/BG/room.jpg", "");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folder_of_sheets_becomes_two_books_with_macros_expanded_and_entity_rows_recorded()
    {
        Sheet("Main", "Command|Arg1|Text|//Notes", "Enter|||secret", "// a comment||", "||Hello, &hero.", "Confetti||");
        game.Write("Tale/CustomCommands.txt", "Confetti\r\n");
        game.Write("Tables/Prices.tsv", "Item\tPrice");

        var draft = Import();

        Assert.Equal(
            ["StoryAssets/Texture/BG/room.jpg", "Tables/Prices.tsv", "Tale/Settings.bytes", "Tale/Story.bytes"], draft.Locations);
        Assert.Equal(["Param", "Texture"], Book(draft, "Tale/Settings.bytes").GridList.Select(grid => grid.SheetName));
        var main = Assert.Single(Book(draft, "Tale/Story.bytes").ImportGridList);
        Assert.Equal(
            ["Bgroom", "Here we are.", "Hello, Mio.", "Confetti"], main.Rows.Skip(1).Select(row => row.GetContentValue()));
        Assert.Contains("Hello, &hero.", main.SheetData.EntityDataList[main.GetEntityIndex(3)].OriginalStrings);
    }

    [Theory]
    [InlineData("Dance||", "CommandParseNull: There is no command named \"Dance\".")]
    [InlineData("Bg|room||slowly",
        "The cell at index 3 holds \"slowly\", which its column does not take. The column Arg6 takes a number.")]
    [InlineData("Bg|cellar|", "cellar is not contained in file setting")]
    [InlineData("Jump|*Nowhere|", "NotLinkedScenarioLabel Nowhere")]
    [InlineData("Param|cuont += 1|", "There is no parameter named \"cuont\".")]
    [InlineData("Param|(count += 1|", "The expression is malformed.")]
    [InlineData("||<param=heor>", "There is no parameter named \"heor\".")]
    [InlineData("Enter|cellar|", "cellar is not contained in file setting (Tale/Main.tsv:5 -> MACRO Tale/Macro.tsv : 3)")]
    public void An_error_names_the_sheet_and_the_line_that_the_writer_typed(string row, string message)
    {
        Sheet("Main", "Command|Arg1|Text|Arg6", "Enter||", "", "// a comment", row);

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.StartsWith("Tale/Main.tsv:5: " + message, Assert.Single(error.Message.Split('\n').Skip(1)));
    }

    [Fact]
    public void A_row_is_quoted_without_style_tags_as_the_apps_console_quotes_it()
    {
        Sheet("Main", "Command|Arg1|Text", "||<b>Stop</b>, <color=#ff0000><i>&hero</i></color>! <param=heor>");

        var error = Assert.Throws<InvalidDataException>(Import);

        var line = Assert.Single(error.Message.Split('\n').Skip(1));
        Assert.StartsWith("Tale/Main.tsv:2: There is no parameter named \"heor\".", line);
        Assert.EndsWith(" [Stop, Mio! <param=heor>]", line);
    }

    [Theory]
    [InlineData("", "Add the sheet Tale/Layer.tsv with the columns LayerName, Type and Order, and the row Left | Character | 100.")]
    [InlineData("LayerName|Type|Order\nFront|Sprite|200", "Add the row Left | Character | 100 to Tale/Layer.tsv.")]
    [InlineData("LayerName|Type|Order\n\nLeft|Bg|0", "Tale/Layer.tsv:3 makes it a Bg layer; a Character layer is a row Left | Character | 100.")]
    public void A_speaker_on_a_layer_that_the_layer_sheet_lacks_is_told_which_row_to_add(string layers, string advice)
    {
        if (layers.Length > 0)
            Sheet("Layer", layers.Split('\n'));
        Sheet("Character", "CharacterName|Pattern|FileName", "Mio|calm|mio");
        game.Write("AaResources/mio.png", "");
        Sheet("Main", "Command|Arg1|Arg2|Arg3|Text", "|Mio|calm|Left|Hello.");

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.Equal(
            $"Tale/Main.tsv:2: Left is not contained in layer setting. {advice} [Mio | calm | Left | Hello.]",
            Assert.Single(error.Message.Split('\n').Skip(1)));
    }

    [Fact]
    public void Every_row_that_names_a_file_that_the_game_lacks_fails_with_the_place_where_the_module_looks()
    {
        game.Write("Tale/Folders.json", """{ "folders": { "StoryAssets/Texture/BG/": "Pictures/" }, "faces": "Faces/" }""");
        game.Write("Pictures/room.jpg", "");
        game.Write("Faces/mio_smile.png", "");
        game.Write("Assets/CriWareResources/Sounds/Bgm/theme.acb", "");
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room", "hall|Bg|hall.png");
        Sheet("Sound", "Label|Type|FileName", "theme|Bgm|theme", "bell|Se|bell");
        Sheet("Main", "Command|Arg1|Arg2|Arg3|Text",
            "Bg|room|||", "Bgm|theme|||", "|mio_smile:Mio|||Found.", "Bg|hall|||", "Se|bell|||", "VideoBg|dusk.usm|60||",
            "|mio_cross:Mio|||Lost.", "FadeOut|black||wipe|", "Bg|hall|||", "Bg|hall|||");

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.Equal(
        [
            "5 files that the story names are not where Tale/Folders.json puts them. A game that keeps its files elsewhere "
                + "names its folders in Tale/Folders.json, and its module finds them through StoryFolders.",
            "Tale/Main.tsv:5: The game folder has no picture Pictures/hall.png "
                + "(the story asks for StoryAssets/Texture/BG/hall.png). Also asked for by Tale/Main.tsv:10, Tale/Main.tsv:11.",
            "Tale/Main.tsv:6: The game folder has no cue sheet Assets/CriWareResources/Sounds/Sfx.acb.",
            "Tale/Main.tsv:7: The game folder has no movie Assets/CriWareResources/Movies/dusk.usm "
                + "(the story asks for dusk.usm).",
            "Tale/Main.tsv:8: The game folder has no picture Faces/mio_cross.png "
                + "(the story asks for AaResources/AvgNpc/mio/mio_cross_avg.png).",
            "Tale/Main.tsv:9: The game folder has no rule image StoryAssets/Rule/wipe.png (the story asks for wipe).",
        ], error.Message.Split('\n').Skip(1).Select(line => line.Split(" [")[0]));
    }

    [Fact]
    public void A_folders_file_that_is_not_of_its_form_names_itself()
    {
        game.Write("Tale/Folders.json", """{ "folders": ["Pictures/"] }""");
        Sheet("Main", "Command|Arg1|Text", "Enter||");

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.StartsWith("Tale/Folders.json: Folders.json is not of the form", error.Message);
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
