/*
 * Turns the .tsv sheets of each story folder in a package draft into two protobuf files, one for
 * settings and one for the story. Apply picks the folders and hands their parsed sheets to Import.
 * Import writes the settings book first, because macros, story data and the checks all draw on the
 * settings loaded from it. The source sheets leave the draft only after the checks have run.
 */
using Google.Protobuf;

namespace Jex.Content;

/// <summary>
/// Replaces each folder of story sheets by its two books, and refuses sheets that the engine would log errors for.
/// </summary>
public sealed class BookStep : IContentStep
{
    public const string SettingBookName = "Settings.bytes";
    public const string StoryBookName = "Story.bytes";

    /// <summary>Lists, one to a line, the commands that the game's module adds to the engine's.</summary>
    public const string CustomCommandsName = "CustomCommands.txt";

    public void Apply(PackageDraft draft)
    {
        // Created before the first import and asked after the last, so ThrowIfAny comes once all
        // folders are done.
        using var errors = new SheetErrors();
        // GroupBy reads all locations before it yields the first group, so Import can add and
        // remove files during the loop.
        var folders = draft.Locations.Where(location => location.EndsWith(".tsv")).GroupBy(FolderOf);
        // One sheet with a Command column marks the whole folder as story: its other .tsv files
        // are imported too. Folders without such a sheet stay as they are.
        foreach (var folder in folders.Where(folder => folder.Any(location => HasCommandColumn(draft, location))))
            Import(draft, folder.Key, [.. folder.Select(location => ReadSheet(draft, location))]);
        errors.ThrowIfAny();
    }

    private static void Import(PackageDraft draft, string folder, StringGrid[] sheets)
    {
        // The trailing '/' must go first, or GetFileName would give an empty name: `story/ch1/`
        // becomes `ch1`.
        var chapterName = Path.GetFileName(folder.TrimEnd('/'));
        var settingBook = NewBook(chapterName, SettingBookName);
        var settingSheets = new StringGridDictionary();
        foreach (var sheet in sheets.Where(IsSetting))
            settingSheets.Add(sheet.SheetName, sheet);
        settingBook.AddSourceData(settingSheets);
        draft.Put(folder + SettingBookName, settingBook.Data.ToByteArray());

        var settings = new AdvSettingDataManager();
        settings.BootInit("", new VorlaAvgStoryData(settingBook));
        var storyBook = NewBook(chapterName, StoryBookName);
        foreach (var sheet in sheets.Where(sheet => !IsSetting(sheet)))
        {
            sheet.EraseCommentOutStrings();
            // A sheet that the macro manager takes is kept out of the story book; the others
            // become story data.
            if (!settings.MacroManager.TryAddMacroData(sheet.SheetName, sheet))
                storyBook.AddGridData(sheet);
        }
        // Must follow the loop, since a macro sheet may come after a story sheet that uses it.
        storyBook.MakeImportData(settings, settings.MacroManager);
        draft.Put(folder + StoryBookName, storyBook.Data.ToByteArray());

        var customCommands = ReadCustomCommands(draft, folder + CustomCommandsName);
        var scenarios = ScenarioCheck.Run(storyBook.ImportGridList, settings, customCommands);
        FileCheck.Run(scenarios, settings, ReadFolders(draft, folder), draft);
        // Relies on Name being the location that ReadSheet gave the grid.
        foreach (var sheet in sheets)
            draft.Remove(sheet.Name);
        draft.Remove(folder + CustomCommandsName);
    }

    private static AvgData NewBook(string chapterName, string fileName) =>
        new() { PbName = fileName, Data = { ChapterName = chapterName, Name = Path.GetFileNameWithoutExtension(fileName) } };

    /// <summary>
    /// The movie sheet counts as a setting whatever the scenario test says of its name.
    /// </summary>
    private static bool IsSetting(StringGrid sheet) =>
        !AdvSheetParser.IsScenarioSheet(sheet.SheetName) || sheet.SheetName == AdvSheetParser.SheetNameCriMovies;

    /// <summary>
    /// Keeps the trailing '/', so a file name can be appended directly. A location without '/'
    /// gives an empty folder, as -1 + 1 cuts at 0.
    /// </summary>
    private static string FolderOf(string location) => location[..(location.LastIndexOf('/') + 1)];

    private static bool HasCommandColumn(PackageDraft draft, string location)
    {
        using var reader = new StreamReader(draft.Open(location));
        // Looks at the header line alone and needs a cell that matches exactly; an empty file has
        // no line and gives false.
        return reader.ReadLine()?.Split('\t').Contains(nameof(AdvColumnName.Command)) ?? false;
    }

    private static StringGrid ReadSheet(PackageDraft draft, string location)
    {
        var text = ReadText(draft, location);
        var sheet = new StringGrid(location, Path.GetFileNameWithoutExtension(location), Vorla.CsvType.Tsv);
        sheet.Create(location, Vorla.CsvType.Tsv, text, headerRow: 0);
        // Counted in characters of the decoded text, not in bytes of the file.
        sheet.Data.Length = text.Length;
        return sheet;
    }

    /// <summary>
    /// Trimming also takes off the '\r' of Windows line ends. Blank lines stay in the result as
    /// empty strings.
    /// </summary>
    private static string[] ReadCustomCommands(PackageDraft draft, string location) =>
        draft.Locations.Contains(location) ? ReadText(draft, location).Split('\n', StringSplitOptions.TrimEntries) : [];

    private static ChapterFolders ReadFolders(PackageDraft draft, string folder)
    {
        var location = folder + StoryFolders.FileName;
        var exists = draft.Locations.Contains(location);
        try
        {
            // The flag goes along so that the receiver can tell default folders from ones that a
            // file sets.
            return new(folder, exists ? StoryFolders.Parse(ReadText(draft, location)) : StoryFolders.Default, exists);
        }
        catch (InvalidDataException error)
        {
            // Puts the location in front, as the parser sees only the text and cannot name the
            // file.
            throw new InvalidDataException($"{location}: {error.Message}");
        }
    }

    private static string ReadText(PackageDraft draft, string location)
    {
        using var reader = new StreamReader(draft.Open(location));
        return reader.ReadToEnd();
    }
}
