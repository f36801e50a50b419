using Google.Protobuf;

namespace Vorla;

/// <summary>A book as the scenario engine reads it: the sheets of a parsed message, wrapped without copying.</summary>
public class VorlaAvgStoryData
{
    public const int Version = 0;

    // Books carry no version of their own yet.
    private readonly int importVersion = Version;

    public VorlaAvgStoryData(AvgStoryData book)
    {
        Name = book.Name;
        ChapterName = book.ChapterName;
        ImportGridList = [.. book.AvgImportScenarioSheet.Select(sheet => new AdvImportScenarioSheet(sheet))];
        GridList = [.. book.AvgStringGrid.Select(grid => new StringGrid(grid))];
        SettingGridList = [.. book.SettingList.Select(grid => new StringGrid(grid))];
    }

    /// <summary>A view of a book that is still being built; it shares the builder's lists.</summary>
    public VorlaAvgStoryData(AvgData builder)
    {
        ImportGridList = builder.ImportGridList;
        GridList = builder.GridList;
    }

    public string? Name { get; }

    public string? ChapterName { get; }

    public List<AdvImportScenarioSheet> ImportGridList { get; }

    public List<StringGrid> GridList { get; }

    public List<StringGrid> SettingGridList { get; } = [];

    /// <summary>Parses the bytes of a book file. A damaged book is an error that names the file.</summary>
    public static VorlaAvgStoryData Parse(string fileName, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (BuildWithoutCollections.ForBook(bytes.Length))
                return new VorlaAvgStoryData(AvgStoryData.Parser.ParseFrom(bytes));
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new InvalidDataException($"{fileName} is not a story book: {error.Message}", error);
        }
    }

    public bool CheckVersion() => importVersion == Version;
}
