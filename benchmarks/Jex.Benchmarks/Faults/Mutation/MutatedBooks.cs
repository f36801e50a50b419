/*
 * Builds small story books out of the sample's own, damages them, and boots and plays each for a
 * few frames. MakeInput cuts a passage from a random scenario sheet, adds it to a book of settings
 * and damages either the serialized bytes or the cells, rows and entity tables before serializing.
 * Feed then opens a starter on those bytes, plays and closes it. Prepare must run first, since it
 * loads the chapter and collects the cells from which replacements are drawn.
 */
using Google.Protobuf;

namespace Jex.Benchmarks;

/// <summary>Boots and plays passages of the sample's book with damaged cells, rows, tables and bytes.</summary>
public sealed class MutatedBooks() : MutationBenchmark("books", 8000)
{
    private const int PassageRows = 8;
    private const int StagingRows = 4;
    private const int Frames = 30;

    private static readonly string[] SheetNames =
        ["Character", "Texture", "Layer", "Param", "Hero{}", "Animation", "Alias", "EyeBlink", "LipSynch", "Particle", ""];

    private SampleChapter chapter = null!;
    private string[] allCells = [];

    protected override void Prepare()
    {
        chapter = new SampleChapter(World);
        allCells = [.. GridsOf(chapter.Book).SelectMany(grid => grid.AvgStringGridRow).SelectMany(row => row.Strings).Distinct()];
    }

    protected override byte[] MakeInput(Mutator mutator)
    {
        // The passage is added before it is damaged: the book holds the same object, so later
        // edits to it reach the serialized bytes.
        var source = mutator.Pick(chapter.Book.AvgImportScenarioSheet);
        var passage = Passage(source, mutator);
        var book = chapter.SettingBook();
        book.AvgImportScenarioSheet.Add(passage);
        if (mutator.OneIn(8))
            return mutator.Mutate(book.ToByteArray());
        // At least one edit is made. Of these 1 in 12 goes to the entity tables, 11 in 36 to a
        // settings grid and the remaining 22 in 36 to the passage's grid.
        for (var edits = 1 + mutator.EditCount(); edits > 0; edits--)
        {
            if (mutator.OneIn(12))
                DamageEntities(passage, mutator);
            else if (mutator.OneIn(3))
                Damage(mutator.Pick(book.AvgStringGrid), mutator.Pick(chapter.Book.AvgStringGrid), mutator);
            else
                Damage(passage.Grid, source.Grid, mutator);
        }
        return book.ToByteArray();
    }

    protected override void Feed(byte[] input)
    {
        var starter = chapter.Open();
        try
        {
            chapter.Boot(starter, input);
            // The label is read only after booting, when the tables are filled. If damage left no
            // scenario, the name that Passage gives its sheet is asked for instead.
            chapter.Play(starter, starter.Engine.DataManager.ScenarioDataTbl.Keys.FirstOrDefault() ?? "Start", Frames);
        }
        finally
        {
            // Closes the starter even when booting or playing throws, so that the next input does
            // not meet it still open.
            chapter.Close(starter);
        }
    }

    /// <summary>
    /// A parse error counts only when wrapped in InvalidDataException; a bare
    /// InvalidProtocolBufferException does not.
    /// </summary>
    protected override bool IsDocumented(Exception error) =>
        error is InvalidDataException { InnerException: InvalidProtocolBufferException };

    private static IEnumerable<AvgStringGrid> GridsOf(AvgStoryData book) =>
        book.AvgStringGrid.Concat(book.AvgImportScenarioSheet.Select(sheet => sheet.Grid));

    /// <summary>A few rows from anywhere in a sheet, after the last rows above them that put something on the stage.</summary>
    private static AvgImportScenarioSheet Passage(AvgImportScenarioSheet sheet, Mutator mutator)
    {
        var rows = sheet.Grid.AvgStringGridRow;
        // The 1 keeps the header out of the choice, as it is prepended on its own below.
        var start = 1 + mutator.Below(rows.Count - 1);
        var staging = rows.Take(start).Where(row => row.Strings is ["Bg" or "Sprite", ..] or ["", not "", not "", not "", ..]);
        var passage = new AvgImportScenarioSheet { Grid = new AvgStringGrid { Name = sheet.Grid.Name, SheetName = "Start" } };
        foreach (var row in staging.TakeLast(StagingRows).Concat(rows.Skip(start).Take(PassageRows)).Prepend(rows[0]))
        {
            var index = passage.Grid.AvgStringGridRow.Count;
            passage.Grid.AvgStringGridRow.Add(new AvgStringGridRow(row) { RowIndex = index });
            // The entity tables run in parallel and name rows by index, so both are rebuilt for
            // the new numbering. If source row 40 follows the header and two staging rows, it
            // becomes row 3, and its entity is listed under 3.
            if (sheet.EntityIndexTbl.IndexOf(row.RowIndex) is >= 0 and var entity)
            {
                passage.EntityIndexTbl.Add(index);
                passage.EntityDataList.Add(sheet.EntityDataList[entity].Clone());
            }
        }
        return passage;
    }

    private static void DamageEntities(AvgImportScenarioSheet passage, Mutator mutator)
    {
        var rows = passage.Grid.AvgStringGridRow;
        // One index in four may point outside the grid, and one time in four no entity is added,
        // which leaves the two tables unequal in length.
        passage.EntityIndexTbl.Add(mutator.OneIn(4) ? mutator.EdgeInteger() : mutator.Below(rows.Count));
        if (!mutator.OneIn(4))
            passage.EntityDataList.Add(new AvgEntityData { OriginalStrings = { mutator.Pick(rows).Strings } });
    }

    private void Damage(AvgStringGrid grid, AvgStringGrid donor, Mutator mutator)
    {
        var rows = grid.AvgStringGridRow;
        var row = mutator.Pick(rows);
        var donorRow = mutator.Pick(donor.AvgStringGridRow);
        // Cases 0 to 9 damage the structure, 10 times in 40; the other 30 change a single cell. No
        // case removes a row, and inserts start at 1, so the header stays first and the grid is
        // never empty.
        switch (mutator.Below(40))
        {
            case 0: grid.HeadRow = mutator.EdgeInteger(); break;
            case 1: grid.SheetName = mutator.Pick(SheetNames); break;
            case 2: row.RowIndex = mutator.EdgeInteger(); break;
            case 3: (row.IsEmpty, row.IsCommentOut) = (!row.IsEmpty, false); break;
            case 4: row.Strings.Clear(); break;
            case 5 or 6: AddColumn(grid, row, mutator); break;
            case 7 or 8 or 9: rows.Insert(1 + mutator.Below(rows.Count), donorRow.Clone()); break;
            default: DamageCell(row, donorRow, mutator); break;
        }
    }

    private void AddColumn(AvgStringGrid grid, AvgStringGridRow row, Mutator mutator)
    {
        var header = grid.AvgStringGridRow[0].Strings;
        header.Add(mutator.Pick(Enum.GetNames<AdvColumnName>()));
        // Pads the row until it reaches the new column. Nothing is added if the row is the header
        // itself or is already as long.
        while (row.Strings.Count < header.Count)
            row.Strings.Add(mutator.OneIn(2) ? mutator.EdgeNumber() : mutator.Pick(allCells));
    }

    private void DamageCell(AvgStringGridRow row, AvgStringGridRow donorRow, Mutator mutator)
    {
        if (row.Strings.Count == 0)
            return;
        // Half the time a cell with a digit is preferred, if there is one, and only its number is
        // changed.
        var numbers = row.Strings.Index().Where(cell => cell.Item.Any(char.IsAsciiDigit)).ToList();
        if (numbers.Count > 0 && mutator.OneIn(2))
        {
            var (index, cell) = mutator.Pick(numbers);
            row.Strings[index] = mutator.MutateNumber(cell);
            return;
        }

        // The arguments come first, and that is where most is read.
        var column = mutator.Below(mutator.OneIn(3) ? row.Strings.Count : Math.Min(row.Strings.Count, 7));
        // A donor row that is too short for the column gives an empty cell.
        row.Strings[column] = mutator.Below(6) switch
        {
            0 => mutator.EdgeNumber(),
            1 => mutator.Pick(allCells),
            2 or 3 => donorRow.Strings.ElementAtOrDefault(column) ?? "",
            _ => mutator.Mutate(row.Strings[column], allCells),
        };
    }
}
