/*
 * Checks the grid that holds a sheet: splitting text into rows, finding columns by header,
 * converting cells, erasing comments and reading the protobuf messages beneath. Most tests build a
 * sheet with Tables.Grid, where '|' divides the cells, and some pass its message through a clone
 * or its bytes to show what is really stored there. Errors do not stop the reading of a grid; they
 * gather in the world, and Headlines gives the first line of each.
 */
using Google.Protobuf;
using Google.Protobuf.AssetPb;
using static Jex.Shell.Tests.Tables;
using CsvType = Vorla.CsvType;

namespace Jex.Shell.Tests;

public sealed class GridTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The part after the colon wins. Otherwise the folder and the .book.bytes ending go and
    /// percent codes are decoded, while the dot inside Ch1.{A} stays.
    /// </summary>
    [Theory]
    [InlineData("Chapter1:Main", "Main")]
    [InlineData("Opening", "Opening")]
    [InlineData("Books/Ch1.%7BA%7D.book.bytes", "Ch1.{A}")]
    public void A_sheet_without_a_name_takes_it_from_the_grid(string name, string sheetName) =>
        Assert.Equal(sheetName, new StringGrid(new AvgStringGrid { Name = name }).SheetName);

    [Fact]
    public void A_set_of_sheets_drops_those_whose_name_matches_and_erases_the_comments_of_the_rest()
    {
        var sheets = new StringGridDictionary();
        foreach (var name in (string[])["Main", "Draft1", "OldDraft"])
            sheets.Add(name, Grid(name, "Text|//note", "Hello|secret"));

        // The text may stand anywhere in the name, so Draft1 and OldDraft both go.
        sheets.RemoveSheets2("Draft");
        sheets.EraseCommentOutStrings();

        Assert.Equal("Hello", Assert.Single(sheets.List).Grid.Rows[1].GetContentValue());
    }

    [Fact]
    public void An_error_quotes_only_the_start_of_a_very_long_row()
    {
        // The first header is kept and the other 1999 are repeats, each with its own error. The
        // row itself is 9999 characters long, far above the limit checked below.
        _ = Grid("Wide", string.Join('|', Enumerable.Repeat("Same", 2000)));

        Assert.Equal(1999, world.Errors.Count);
        Assert.True(world.Errors[0].Length < 1200 && world.Errors[0].EndsWith("...</color>\n<b>Book:Wide</b>  : 1"));
    }

    [Fact]
    public void Text_is_split_plainly_and_its_rows_reach_the_message()
    {
        var grid = new StringGrid("Old", CsvType.Tsv, "stale");
        // Create replaces the stale content. Quotes have no meaning, so the comma inside them
        // splits too, and the final line break leaves a fifth, empty row. Only a row whose first
        // cell starts with // is a comment, which leaves out ",//y".
        grid.Create("Sheet", CsvType.Csv, "A,B\r\na,\"b,c\"\n//x\n,//y\n", headerRow: 0);

        var copy = new StringGrid(AvgStringGrid.Parser.ParseFrom(grid.Data.ToByteArray()));

        Assert.Equal(["a", "\"b", "c\""], copy.Rows[1].Strings);
        Assert.Equal([false, false, true, false, false], copy.Rows.Select(row => row.IsCommentOut));
        Assert.Equal([false, false, false, false, true], copy.Rows.Select(row => row.IsEmpty));
    }

    [Fact]
    public void The_first_of_equal_headers_wins_and_only_named_repeats_are_errors()
    {
        var grid = Grid("Main", "Command||Arg1||Arg1");

        // The columns are numbered from 0 with blanks counted, so Arg1 is 2. The second blank
        // header is passed over silently.
        Assert.Equal((1, 2), (grid.GetColumnIndex(""), grid.GetColumnIndex("Arg1")));
        Assert.Equal(["Arg1  is already contains"], world.Headlines());
    }

    [Fact]
    public void Cells_convert_by_type_and_each_failure_is_logged_with_the_line_of_the_book()
    {
        var grid = new StringGrid(Grid("Main", "N|Bad|List|Tint|Kind|Gap", "", "7|12a|1, 2.5 ,3|red|Voice").Data.Clone());
        grid.InitLink();
        var row = grid.Rows[2];

        Assert.Equal([1, 2.5f, 3], row.ParseCellArray<float>("List"));
        Assert.Equal((7, Color.Red), (row.ParseCell<int>("N"), row.ParseCell<Color>("Tint")));
        Assert.Equal((SoundType.Voice, 4), (row.ParseCell<SoundType>("Kind"), row.ParseCellOptional("Gap", 4)));
        // One empty item fails the whole list, and the Try methods log nothing.
        Assert.False(StringGridRow.TryParseArray<float>("1,,3", out _));
        Assert.False(row.TryParseCellTypeOptional(1, 0, out _));
        Assert.Empty(world.Errors);

        // The optional read logs one error and gives its default. The plain read of Bad logs a
        // second error for the column and gives 0, and an empty Gap is an error even for a string.
        Assert.Equal((4, 0, ""), (row.ParseCellOptional("Bad", 4), row.ParseCell<int>("Bad"), row.ParseCell<string>("Gap")));
        Assert.Equal(
            [
                "StringGridRowPrase The column Bad takes a whole number.",
                "StringGridRowPrase The column Bad takes a whole number.",
                "StringGridRowPraseColumnName", "StringGridRowPraseColumnName",
            ],
            world.Headlines());
        Assert.All(world.Errors, error => Assert.Matches("\nMain:3 <color=.*\n<b>Book:Main</b>  : 3$", error));
    }

    [Fact]
    public void Erasing_comments_reaches_every_header_cell_and_leaves_the_message_alone()
    {
        var grid = Grid("Main", "//Id|A|||//Note", @"1|dir\clip.usm|||note", "//x|y");

        grid.EraseCommentOutStrings();

        // The cells under //Id and //Note go with their headers, blank headers between them do not
        // end the search, and a row starting with // loses every cell. Backslashes become slashes.
        Assert.Equal("\tA\t\t\t\n\tdir/clip.usm\t\t\t\n\t\n", grid.ToText());
        Assert.Equal("note", grid.Data.AvgStringGridRow[1].Strings[4]);
    }

    [Fact]
    public void Unknown_fields_are_dropped_and_unpacked_lists_are_read()
    {
        var path = DunPath.Parser.ParseFrom([26, 6, 8, 1, 16, 9, 24, 5]);
        var book = AvgStoryData.Parser.ParseFrom([26, 4, 16, 3, 16, 7, 120, 1]);

        // The pair 16, 9 is gone and the length falls from 6 to 4. In the book, the separate
        // entries 3 and 7 come out as one packed run.
        Assert.Equal([26, 4, 8, 1, 24, 5], path.ToByteArray());
        Assert.Equal([26, 4, 18, 2, 3, 7], book.ToByteArray());
    }

    /// <summary>
    /// The length says 100 but a single byte follows, so the parser runs out of input.
    /// </summary>
    [Fact]
    public void A_damaged_book_is_an_error_that_names_its_file() => Assert.StartsWith(
        "Ch1.bytes", Assert.Throws<InvalidDataException>(() => VorlaAvgStoryData.Parse("Ch1.bytes", [26, 100, 1])).Message);
}
