using Google.Protobuf;

namespace Jex.Benchmarks;

/// <summary>Writes the books of a made-up chapter straight as messages, so that none of the engine is warm afterwards.</summary>
internal static class ChapterBooks
{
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
    public static byte[] Story(params IEnumerable<string> rows) => new AvgStoryData
    {
        AvgImportScenarioSheet =
        {
            new AvgImportScenarioSheet { Grid = Grid("Start", ["Command|Arg1|Arg2|Arg3|Text", .. rows]) },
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

    /// <summary>Hands the books over as the game logic does, and boots the engine.</summary>
    public static void Boot(TestWorld world, AdvEngineStarter starter, byte[] settings, byte[] story, Func<string, Entity?> find)
    {
        var data = starter.Engine.DataManager;
        data.AdvSettingData = VorlaAvgStoryData.Parse("settings", settings);
        data.UseAdvStoryDatas.Clear();
        data.UseAdvStoryDatas.Add(VorlaAvgStoryData.Parse("story", story));
        starter.Engine.AssetFileManager.GetObject = find;
        world.Run(starter.AdvEngineStart(CancellationToken.None));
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
