/*
 * Runs BookStep over small story folders in a temporary game and checks the books it makes or the
 * errors it throws. The constructor writes sheets and a picture that the tests share, and a test
 * adds to them or overwrites them before it calls Import, which reads the folder as it then
 * stands. Book parses a result back for inspection. In the error tests the first line of the
 * message is a heading, so the checks start at the second.
 */
using System.IO.Compression;
using System.Text.Json;
using Jex.Content;

namespace Jex.App.Tests;

public sealed class BookStepTests : IDisposable
{
    private readonly TempFolder game = new();

    public BookStepTests()
    {
        // These give each test a text parameter hero, a number count, a background room and a
        // macro Enter. Called without an argument, Enter falls back to room, shows it and then
        // speaks one line.
        Sheet("Param", "Label|Type|Value", "hero|String|Mio", "count|Int|2");
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room");
        Sheet("Macro", "Command|Arg1|Text", "*Enter|room|", "Bg|%Arg1|", "||Here we are.", "EndMacro||");
        game.Write("StoryAssets/Texture/BG/room.jpg", "");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folder_of_sheets_becomes_two_books_with_macros_expanded_and_entity_rows_recorded()
    {
        // The notes column and the comment row must both leave no trace in the book, and Enter
        // must unfold into the two rows of its macro.
        Sheet("Main", "Command|Arg1|Text|//Notes", "Enter|||secret", "// a comment||", "||Hello, &hero.", "Confetti||");
        // Confetti is no built-in command, so it passes only because this file lists it; the line
        // ending must not become part of the name.
        game.Write("Tale/CustomCommands.txt", "Confetti\r\n");
        game.Write("Tables/Prices.tsv", "Item\tPrice");

        var draft = Import();

        // The sheets and the command list of the story folder give way to two books, while a table
        // outside that folder stays as it is.
        Assert.Equal(
            ["StoryAssets/Texture/BG/room.jpg", "Tables/Prices.tsv", "Tale/Settings.bytes", "Tale/Story.bytes"], draft.Locations);
        // The Macro sheet is used up by the expansion, so it is in neither book.
        Assert.Equal(["Param", "Texture"], Book(draft, "Tale/Settings.bytes").GridList.Select(grid => grid.SheetName));
        var main = Assert.Single(Book(draft, "Tale/Story.bytes").ImportGridList);
        // The first row is the header. The other values are each row's cells run together, so Bg
        // with the argument room reads Bgroom.
        Assert.Equal(
            ["Bgroom", "Here we are.", "Hello, Mio.", "Confetti"], main.Rows.Skip(1).Select(row => row.GetContentValue()));
        // Row 3 is the greeting, after the header and the two macro rows. Its text now holds Mio,
        // so the entity list has to keep the wording with &hero.
        Assert.Contains("Hello, &hero.", main.SheetData.EntityDataList[main.GetEntityIndex(3)].OriginalStrings);
    }

    [Theory]
    [InlineData("Dance||", "CommandParseNull: There is no command named \"Dance\".")]
    [InlineData("Bg|room||slowly",
        "The cell at index 3 holds \"slowly\", which its column does not take. The column Arg6 takes a number.")]
    [InlineData("Bg|cellar|",
        "cellar is not contained in file setting. Add a row for cellar to Tale/Texture.tsv, or name one of its labels: room.")]
    [InlineData("Se|chimes|", "chimes is not contained in file setting. "
        + "Add the sheet Tale/Sound.tsv with the columns Label, Type and FileName, and a row for chimes.")]
    [InlineData("Jump|*Nowhere|", "NotLinkedScenarioLabel Nowhere. The nearest labels of Tale/Main.tsv are *Main.")]
    [InlineData("Thread|*Nowhere|", "NotLinkedScenarioLabel Nowhere. The nearest labels of Tale/Main.tsv are *Main.")]
    [InlineData("Param|cuont += 1|", "There is no parameter named \"cuont\".")]
    [InlineData("Param|(count += 1|", "The expression is malformed.")]
    [InlineData("||<param=heor>", "There is no parameter named \"heor\".")]
    [InlineData("Enter|cellar|", "cellar is not contained in file setting. Add a row for cellar to Tale/Texture.tsv, "
        + "or name one of its labels: room. (Tale/Main.tsv:5 -> MACRO Tale/Macro.tsv : 3)")]
    public void An_error_names_the_sheet_and_the_line_that_the_writer_typed(string row, string message)
    {
        Sheet("Main", "Command|Arg1|Text|Arg6", "Enter||", "", "// a comment", row);

        var error = Assert.Throws<InvalidDataException>(Import);

        // Requiring a single line after the heading also proves that the sound rows above the
        // faulty one raise no error.
        Assert.StartsWith("Tale/Main.tsv:5: " + message, Assert.Single(error.Message.Split('\n').Skip(1)));
    }

    [Fact]
    public void A_row_is_quoted_without_style_tags_as_the_apps_console_quotes_it()
    {
        // The misspelt parameter is there only to raise an error, because the quoted row appears
        // at the end of an error line.
        Sheet("Main", "Command|Arg1|Text", "||<b>Stop</b>, <color=#ff0000><i>&hero</i></color>! <param=heor>");

        var error = Assert.Throws<InvalidDataException>(Import);

        var line = Assert.Single(error.Message.Split('\n').Skip(1));
        Assert.StartsWith("Tale/Main.tsv:2: There is no parameter named \"heor\".", line);
        // Style tags are dropped and &hero is replaced, but the param tag stays, since it is what
        // the error is about.
        Assert.EndsWith(" [Stop, Mio! <param=heor>]", line);
    }

    [Theory]
    [InlineData("", "Add the sheet Tale/Layer.tsv with the columns LayerName, Type and Order, and the row Left | Character | 100.")]
    [InlineData("LayerName|Type|Order\nFront|Sprite|200", "Add the row Left | Character | 100 to Tale/Layer.tsv.")]
    [InlineData("LayerName|Type|Order\n\nLeft|Bg|0", "Tale/Layer.tsv:3 makes it a Bg layer; a Character layer is a row Left | Character | 100.")]
    public void A_speaker_on_a_layer_that_the_layer_sheet_lacks_is_told_which_row_to_add(string layers, string advice)
    {
        // An empty case writes no Layer sheet at all, which differs from a sheet with only a
        // header.
        if (layers.Length > 0)
            Sheet("Layer", layers.Split('\n'));
        // The character and its picture exist, so the layer is the only thing left to complain
        // about.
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
        // Two folders are redirected, so the messages below must give both the redirected place
        // and the path that the story asks for.
        game.Write("Tale/Folders.json", """{ "folders": { "StoryAssets/Texture/BG/": "Pictures/" }, "faces": "Faces/" }""");
        game.Write("Pictures/room.jpg", "");
        game.Write("Faces/mio_smile.png", "");
        game.Write("Assets/CriWareResources/Sounds/Bgm/theme.acb", CueSheet("theme"));
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room", "hall|Bg|hall.png");
        Sheet("Sound", "Label|Type|FileName", "theme|Bgm|theme", "bell|Se|bell");
        Sheet("Main", "Command|Arg1|Arg2|Arg3|Text",
            "Bg|room|||", "Bgm|theme|||", "|mio_smile:Mio|||Found.", "Bg|hall|||", "Se|bell|||", "VideoBg|dusk.usm|60||",
            "|mio_cross:Mio|||Lost.", "FadeOut|black||wipe|", "Bg|hall|||", "Bg|hall|||");

        var error = Assert.Throws<InvalidDataException>(Import);

        // None of them is anywhere in the game, so no folders file would mend them.
        Assert.Equal(
        [
            "Tale/Main.tsv:5: The game folder has no picture Pictures/hall.png (the story asks for StoryAssets/Texture/BG/"
                + "hall.png), and no file in it is named hall.png. Also asked for by Tale/Main.tsv:10, Tale/Main.tsv:11.",
            "Tale/Main.tsv:6: The game folder has no cue sheet Assets/CriWareResources/Sounds/Sfx.acb, and no file in it is "
                + "named Sfx.acb.",
            "Tale/Main.tsv:7: The game folder has no movie Assets/CriWareResources/Movies/dusk.usm (the story asks for "
                + "dusk.usm), and no file in it is named dusk.usm.",
            "Tale/Main.tsv:8: The game folder has no picture Faces/mio_cross.png (the story asks for AaResources/AvgNpc/mio/"
                + "mio_cross_avg.png), and no file in it is named mio_cross_avg.png or mio_cross.png.",
            "Tale/Main.tsv:9: The game folder has no rule image StoryAssets/Rule/wipe.png (the story asks for wipe), and no "
                + "file in it is named wipe.png.",
        ], error.Message.Split('\n').Skip(1).Select(line => line.Split(" [")[0]));
    }

    /// <summary>
    /// Movies and cue sheets are bound to fixed folders, so the message names the folder and must
    /// not offer a folders file as a remedy.
    /// </summary>
    [Fact]
    public void A_movie_or_cue_sheet_elsewhere_is_named_with_the_one_folder_that_it_may_lie_in_and_no_folders_file()
    {
        game.Write("Movies/dusk.usm", "");
        game.Write("Sounds/Sfx.acb", CueSheet("bell"));
        Sheet("Sound", "Label|Type|FileName", "bell|Se|bell");
        Sheet("Main", "Command|Arg1|Arg2|Text", "VideoBg|dusk.usm||", "Se|bell||");

        var error = Assert.Throws<InvalidDataException>(Import);

        // Comparing the whole list shows that no line with a suggested folders file comes before
        // the two errors.
        Assert.Equal(
        [
            "Tale/Main.tsv:2: The game folder has no movie Assets/CriWareResources/Movies/dusk.usm (the story asks for "
                + "dusk.usm); it has Movies/dusk.usm, and movies are played only from below Assets/CriWareResources/Movies/.",
            "Tale/Main.tsv:3: The game folder has no cue sheet Assets/CriWareResources/Sounds/Sfx.acb; it has Sounds/Sfx.acb, "
                + "and cue sheets are loaded only from below Assets/CriWareResources/Sounds/.",
        ], error.Message.Split('\n').Skip(1).Select(line => line.Split(" [")[0]));
    }

    /// <summary>
    /// Each case is a label, an existing folders file if there is one, and the files of the game.
    /// The pictures lie where the engine does not look, and the suggestion must sort out which
    /// folder serves backgrounds, characters and faces, even where a character and a face share a
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("names that repeat", "", "Pictures/Backgrounds/room.jpg|Pictures/Old/room.jpg|Pictures/Backgrounds/hall.jpg"
        + "|Pictures/Characters/Mio.png|Pictures/Characters/Mio_sad.png|Pictures/Faces/Mio.png|Pictures/Faces/Mio_sad.png")]
    [InlineData("one of each name", "", "Backgrounds/room.jpg|Backgrounds/hall.jpg|People/Mio.png|People/Mio_sad.png"
        + "|Faces/Mio.png|Faces/Mio_sad.png")]
    [InlineData("folders named in another script", "", "絵/背景/room.jpg|絵/背景/hall.jpg|絵/人物/Mio.png|絵/人物/Mio_sad.png"
        + "|絵/顔/Mio.png|絵/顔/Mio_sad.png")]
    [InlineData("faces named as the engine names them", "", "Art/BG/room.jpg|Art/BG/hall.jpg|Art/Chara/Mio.png"
        + "|Art/Chara/Mio_sad.png|Art/Icons/AvgNpc/Mio/Mio_avg.png|Art/Icons/AvgNpc/Mio/Mio_sad_avg.png")]
    [InlineData("backgrounds in two folders", "", "Day/room.jpg|Night/hall.jpg|AaResources/Mio.png|AaResources/Mio_sad.png"
        + "|AaResources/AvgNpc/Mio/Mio_avg.png|Icons/Mio_sad.png")]
    [InlineData("a folders file that is out of date", """{ "folders": { "StoryAssets/Texture/BG/": "Old/" }, "rules": "Old/" }""",
        "New/BG/room.jpg|New/BG/hall.jpg|New/Chara/Mio.png|New/Chara/Mio_sad.png|New/Faces/Mio.png|New/Faces/Mio_sad.png"
        + "|Rules/wipe.png")]
    public void A_game_that_keeps_its_files_elsewhere_passes_with_the_folders_file_that_publish_suggests(
        string layout, string foldersFile, string files)
    {
        if (foldersFile.Length > 0)
            game.Write("Tale/Folders.json", foldersFile);
        // The label of the case serves as the content of each file.
        foreach (var file in files.Split('|'))
            game.Write(file, layout);
        // The constructor put this picture where the engine looks for it; left there, the
        // background would be found and the layout not put to the test.
        File.Delete(game.PathOf("StoryAssets/Texture/BG/room.jpg"));
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room", "hall|Bg|hall");
        Sheet("Character", "CharacterName|Pattern|FileName", "Mio||Mio", "Mio|sad|Mio_sad");
        Sheet("Main", "Command|Arg1|Arg2|Arg3|Text",
            "Bg|room|||", "|Mio:Mio|||Hello.", "|Mio_sad:Mio|sad||Oh.", "Bg|hall|||", "FadeOut|black||wipe|");
        // Only the case with the outdated folders file moves the rule image. The others get it at
        // its usual place, so that it adds no error.
        if (!files.Contains("wipe"))
            game.Write("StoryAssets/Rule/wipe.png", "");

        var error = Assert.Throws<InvalidDataException>(Import);

        string[] lines = [.. error.Message.Split('\n').Skip(1)];
        // After the suggestion, each remaining error must say where the file was found instead.
        Assert.All(lines.Skip(1), line => Assert.Contains("; it has ", line));
        Assert.Contains("lie elsewhere in the game", lines[0]);
        // The suggested JSON is the rest of the line up to the full stop that ends the sentence.
        // Written to disk as it stands, it must make the second import succeed; an exception there
        // fails the test.
        game.Write("Tale/Folders.json", lines[0].Split("it would read ")[1].TrimEnd('.'));
        Import();
    }

    [Fact]
    public void Folders_that_hold_the_same_names_are_told_apart_by_what_else_they_hold_and_then_by_their_names()
    {
        // Rooms beats Spare because it holds both backgrounds, while Spare has only the hall.
        // People and Avatars hold the same two names, so only the folder names can tell characters
        // from faces.
        string[] files =
        [
            "Art/People/Mio.png", "Art/People/Mio_sad.png", "Art/Avatars/Mio.png", "Art/Avatars/Mio_sad.png",
            "Art/Rooms/room.jpg", "Art/Rooms/hall.jpg", "Art/Spare/hall.jpg",
        ];
        Array.ForEach(files, file => game.Write(file, ""));
        File.Delete(game.PathOf("StoryAssets/Texture/BG/room.jpg"));
        Sheet("Texture", "Label|Type|FileName", "room|Bg|room", "hall|Bg|hall");
        Sheet("Character", "CharacterName|Pattern|FileName", "Mio||Mio", "Mio|sad|Mio_sad");
        Sheet("Main", "Command|Arg1|Arg2|Arg3|Text", "Bg|room|||", "|Mio:Mio|||Hello.", "|Mio_sad:Mio|sad||Oh.", "Bg|hall|||");

        var error = Assert.Throws<InvalidDataException>(Import);

        // The first line after the heading carries the suggestion, and the JSON has to end it.
        Assert.EndsWith(
            """{ "folders": { "AaResources/": "Art/People/", "StoryAssets/Texture/BG/": "Art/Rooms/" }, "faces": "Art/Avatars/" }.""",
            error.Message.Split('\n')[1]);
    }

    [Fact]
    public void A_sound_whose_cue_its_cue_sheet_lacks_fails_with_the_sheets_nearest_cues()
    {
        // The sheet has knock but not chim, so of the two sounds only the label bell fails.
        game.Write("Assets/CriWareResources/Sounds/Sfx.acb", CueSheet("chime", "knock", "bells"));
        Sheet("Sound", "Label|Type|FileName", "knock|Se|knock", "bell|Se|chim");
        Sheet("Main", "Command|Arg1|Text", "Se|bell|", "Se|knock|", "Se|bell|");

        var error = Assert.Throws<InvalidDataException>(Import);

        Assert.Equal(
            "Tale/Sound.tsv:3: The cue sheet Assets/CriWareResources/Sounds/Sfx.acb has no cue chim; its nearest cues are "
                + "chime, knock, bells. Played by Tale/Main.tsv:2, Tale/Main.tsv:4. [bell | Se | chim]",
            Assert.Single(error.Message.Split('\n').Skip(1)));
    }

    [Fact]
    public void A_folders_file_that_is_not_of_its_form_names_itself()
    {
        // An array stands where an object from engine folder to game folder is expected.
        game.Write("Tale/Folders.json", """{ "folders": ["Pictures/"] }""");
        Sheet("Main", "Command|Arg1|Text", "Enter||");

        var error = Assert.Throws<InvalidDataException>(Import);

        // Here the file is named at the very start of the message, with no heading line before it.
        Assert.StartsWith("Tale/Folders.json: Folders.json is not of the form", error.Message);
    }

    private static VorlaAvgStoryData Book(PackageDraft draft, string location)
    {
        // Parse takes a byte array, so the draft's stream is copied into memory first.
        using var bytes = new MemoryStream();
        draft.Open(location).CopyTo(bytes);
        return VorlaAvgStoryData.Parse(location, bytes.ToArray());
    }

    /// <summary>A cue sheet's file: its list of cues, each beside a sound file that nothing here plays.</summary>
    private static byte[] CueSheet(params string[] cues)
    {
        var file = new MemoryStream();
        // The archive must be closed before the bytes are taken, because a zip file's directory is
        // written only then. Closing it also closes the memory stream, from which ToArray can
        // still read.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            using var list = archive.CreateEntry("cues.json").Open();
            var entries = cues.Select(cue => new { Name = cue, File = cue + ".wav" });
            // The web options write the property names in camel case, as name and file.
            JsonSerializer.Serialize(list, entries, JsonSerializerOptions.Web);
        }
        return file.ToArray();
    }

    /// <summary>
    /// Writes a sheet of the story folder, one string per line, with bars standing for tabs:
    /// hero|String|Mio becomes three cells. A cell can therefore hold no bar, and the position of a
    /// string plus one is its line number in the errors.
    /// </summary>
    private void Sheet(string name, params string[] rows) =>
        game.Write($"Tale/{name}.tsv", string.Join('\n', rows).Replace('|', '\t'));

    private PackageDraft Import()
    {
        // Call this after the files are written; each call starts a new draft of the folder, so a
        // test can import again after a change.
        var draft = new PackageDraft(game.Path);
        new BookStep().Apply(draft);
        return draft;
    }
}
