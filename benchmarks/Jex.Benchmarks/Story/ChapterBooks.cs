/*
 * Builds the settings and story books that the story benchmarks load, as serialized protobuf
 * messages, and boots an engine from such bytes. Rows are written as text with cells divided by
 * '|', and Grid turns them into messages, the first row being the column header. TypicalRows
 * repeats a fixed pattern, while MixedStory draws its rows from a seeded generator. Boot parses
 * both books, hands them to the engine and runs its start.
 */
using Google.Protobuf;

namespace Jex.Benchmarks;

/// <summary>Writes the books of a made-up chapter straight as messages, so that none of the engine is warm afterwards.</summary>
internal static class ChapterBooks
{
    /// <summary>
    /// The story rows refer to these entries by name: "|Mira|smile|Left|" needs the character, its
    /// pattern and the layer, and "Bg|lake", "Se|chime" and "gold" need theirs. Rename an entry
    /// here and in the rows together.
    /// </summary>
    public static byte[] Settings() => new AvgStoryData
    {
        AvgStringGrid =
        {
            Grid("Param", "Label|Type|Value", "gold|Int|0"),
            Grid("Layer", "LayerName|Type|Order|X",
                "Left|Character|100|-340", "Center|Character|110|0", "Right|Character|120|340"),
            Grid("Texture", "Label|Type|FileName", "lake|Bg|lake"),
            Grid("Sound", "Label|Type|FileName", "chime|Se|chime"),
            Grid("Character", "CharacterName|Pattern|FileName", "Mira|smile|normal", "Oren|smile|sad", "Suzu|smile|smile"),
        },
    }.ToByteArray();

    /// <summary>The sheet "Start"; each row is Command, Arg1, Arg2, Arg3 and Text, divided by '|'.</summary>
    public static byte[] Story(params IEnumerable<string> rows) => Story("Command|Arg1|Arg2|Arg3|Text", rows);

    /// <summary>
    /// The header becomes row 0 and is not counted among the rows, so a story of 10,000 rows has a
    /// grid of 10,001.
    /// </summary>
    private static byte[] Story(string header, IEnumerable<string> rows) => new AvgStoryData
    {
        AvgImportScenarioSheet =
        {
            new AvgImportScenarioSheet { Grid = Grid("Start", [header, .. rows]) },
        },
    }.ToByteArray();

    /// <summary>Scenes of twenty rows: mostly dialogue, with a picture, a sound, a condition, a call and a choice.</summary>
    public static IEnumerable<string> TypicalRows(int count) => Enumerable.Range(0, count).Select(row => (row % 20) switch
    {
        0 => $"*Scene{row / 20}",
        1 => "Bg|lake",
        5 => "Se|chime",
        8 => $"If|gold > {row} && gold % 2 == 0",
        9 => "Param|gold += 1",
        10 => "EndIf",
        14 => "JumpSubroutine|*Scene0",
        18 or 19 => $"Selection|*Scene{row / 20}||gold -= 1|Choice {row}",
        var line when line % 2 == 0 => $"|Mira|smile|Left|Line {row}: forty-one, <b>forty-two</b>, and that is every lamp.",
        _ => $"||||Line {row}: every autumn, the stars that are tired let go of the sky.",
    });

    /// <summary>
    /// Scenes of 5 to 60 rows, drawn at random but the same each time: lines of 3 to 200 words with and without a speaker,
    /// conditions with all their branches, sounds, pictures, waits, calls and choices.
    /// </summary>
    public static byte[] MixedStory(int count)
    {
        // The seed is the count, so equal counts give equal books. Each draw depends on those
        // before it: one more or one fewer changes every row that follows.
        var random = new Random(count);
        var words = "the lamps of the harbour went out one by one and Mira counted them as if counting were a way to keep them".Split(' ');
        string Words(int least, int most) => string.Join(' ', Enumerable.Range(0, random.Next(least, most)).Select(_ =>
            random.Next(8) == 0 ? $"<b>{words[random.Next(words.Length)]}</b>" : words[random.Next(words.Length)]));
        // Gives ten cells to match the ten-column header passed to Story below; the gaps are Arg4,
        // Arg5, WaitType and PageCtrl. A column added to one has to be added to the other.
        static string Row(string command = "", string arg1 = "", string arg2 = "", string arg3 = "", string arg6 = "", string text = "") =>
            $"{command}|{arg1}|{arg2}|{arg3}|||{arg6}||{text}|";

        var rows = new List<string>();
        for (var scene = 0; rows.Count < count; scene++)
        {
            rows.Add(Row($"*Scene{scene}"));
            // The end is drawn once per scene, 5 to 59 rows after its label, as Next leaves out
            // its upper bound. The condition case adds seven rows at a time, so a scene can run up
            // to six rows past that end.
            for (var end = rows.Count + random.Next(5, 60); rows.Count < end;)
            {
                // The number of values a case takes is its weight: conditions come up 2 times in
                // 24, and the default, a line by Mira, 10 times in 24.
                switch (random.Next(24))
                {
                    case 0: rows.Add(Row("Bg", "lake")); break;
                    case 1: rows.Add(Row("Se", "chime")); break;
                    case 2: rows.Add(Row("Param", $"gold = (gold + {random.Next(100)}) * 2 % 977")); break;
                    case 3 or 4:
                        rows.AddRange(
                            Row("If", $"gold > {random.Next(1000)} && gold % {random.Next(2, 9)} == 0"), Row(text: Words(3, 30)),
                            Row("ElseIf", $"gold < {random.Next(100)}"), Row(arg1: "Oren", arg2: "smile", arg3: "Right", text: Words(3, 30)),
                            Row("Else"), Row("Param", "gold += 1"), Row("EndIf"));
                        break;
                    case 5: rows.Add(Row("Wait", arg6: $"{random.Next(1, 20) / 10.0}")); break;
                    case 6 or 7: rows.Add(Row("Selection", $"*Scene{scene}", "", $"gold -= {random.Next(9)}", text: Words(2, 8))); break;
                    case 8: rows.Add(Row("JumpSubroutine", "*Scene0")); break;
                    case 9 or 10 or 11: rows.Add(Row(arg1: words[random.Next(words.Length)], text: Words(3, 12))); break;
                    case 12 or 13: rows.Add(Row(text: Words(40, 200))); break;
                    default: rows.Add(Row(arg1: "Mira", arg2: "smile", arg3: "Left", text: Words(5, 40))); break;
                }
            }
        }

        // The last scene usually overshoots, so Take cuts the sheet to exactly the count, possibly
        // in mid-scene.
        return Story("Command|Arg1|Arg2|Arg3|Arg4|Arg5|Arg6|WaitType|Text|PageCtrl", rows.Take(count));
    }

    /// <summary>Hands the books over as the game logic does, and boots the engine.</summary>
    public static void Boot(TestWorld world, AdvEngineStarter starter, byte[] settings, byte[] story, Func<string, Entity?> find)
    {
        // Callers time this whole method, parsing included, so any work added here shows in their
        // figures. The books and the asset lookup are set before the start runs, and the list is
        // cleared so that a repeated boot has one story only.
        var data = starter.Engine.DataManager;
        data.AdvSettingData = VorlaAvgStoryData.Parse("settings", settings);
        data.UseAdvStoryDatas.Clear();
        data.UseAdvStoryDatas.Add(VorlaAvgStoryData.Parse("story", story));
        starter.Engine.AssetFileManager.GetObject = find;
        world.Run(starter.AdvEngineStart(CancellationToken.None));
        // Errors that the world collected during the start are turned into an exception here, so
        // that a failed boot is not measured as a quick one.
        if (world.Errors is [var error, ..])
            throw new InvalidOperationException(error);
    }

    private static AvgStringGrid Grid(string name, params IEnumerable<string> rows) => new()
    {
        Name = name,
        SheetName = name,
        AvgStringGridRow = { rows.Select((row, i) => new AvgStringGridRow { RowIndex = i, Strings = { row.Split('|') } }) },
    };
}
