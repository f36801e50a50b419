/*
 * Plays short scenario tables and checks how rows are rewritten before they run. Macro calls are
 * expanded from the Macro sheet, with runaway expansion reported as a row error, and cells holding
 * & references are filled from parameter values. The first three tests run whole stories and
 * compare the texts read with the errors logged; the last calls the entity parser directly on one
 * grid row.
 */
using static Jex.Shell.Tests.Tables;

namespace Jex.Shell.Tests;

public sealed class MacroTests
{
    [Fact]
    public void Macros_nest_take_defaults_from_their_header_and_may_not_call_themselves()
    {
        using var story = TestStory.Play("""
            Greet | Ann
            Greet
            Ping
            # Macro
            *Greet | stranger
            Say | Hello, %Arg1: 100%
            EndMacro
            *Ping
            Pong
            EndMacro
            *Pong
            Say | pong
            Ping
            EndMacro
            *Say
            Text=%Arg1
            """);

        // The bare Greet row takes "stranger" from the macro's header, and Say is itself a macro
        // called from inside Greet. Ping reaches Pong, which says "pong" and then calls Ping
        // again; only that inner call is refused, so the text before it still shows.
        Assert.Equal(["Hello, Ann: 100%", "Hello, stranger: 100%", "pong"], story.ReadToEnd());
        Assert.StartsWith(
            "Macro Ping calls itself\nTest:Start:4 -> MACRO Test:Macro : 6  -> MACRO Test:Macro : 10 ",
            Assert.Single(story.World.Errors));
    }

    [Theory]
    [InlineData(40, "NEXT\nNEXT")]
    [InlineData(40, "NEXT | %Arg1%Arg1")]
    [InlineData(20_000, "NEXT")]
    public void A_call_that_multiplies_or_nests_without_measure_is_a_row_error(int levels, string body)
    {
        // Each macro calls the next one. Two NEXT rows double the row count per level, so 40
        // levels would ask for 2^40 rows; the doubled argument grows the cell text at the same
        // rate. The 20,000 levels grow nothing and test depth alone. In each case the row after
        // the call must still play.
        var macros = Enumerable.Range(0, levels).Select(n => $"*M{n}\n{body.Replace("NEXT", $"M{n + 1}")}\nEndMacro");

        using var story = TestStory.Play($"M0 | x\nText=after\n# Macro\n{string.Join('\n', macros)}");

        Assert.Equal(["after"], story.ReadToEnd());
        Assert.StartsWith("Macro M0 expands to too much text\nStart:2 ", Assert.Single(story.World.Errors));
    }

    [Fact]
    public void An_entity_row_is_made_anew_each_time_the_story_reaches_it()
    {
        using var story = TestStory.Play("""
            *Again
            Text=Round &n.
            JumpSubroutine | *Step&n
            Param | n += 1
            Jump | *Again | n < 3 &&n > 0
            EndScenario
            *Step1
            Text=one
            EndSubroutine
            *Step2
            Text=two
            EndSubroutine
            # Param
            Label | Type | Value
            n | Int | 1
            """);

        // n is 1 on the first pass, so the row jumps to Step1; the Param row makes it 2 and the
        // condition holds once more. At 3 the jump is not taken and EndScenario stops the story
        // before it runs into the subroutines.
        Assert.Equal(["Round 1.", "one", "Round 2.", "two"], story.ReadToEnd());
        Assert.Empty(story.World.Errors);
    }

    [Theory]
    [InlineData("&name.x|", "3.x")]
    [InlineData("x&name|", "x3")]
    [InlineData("&other & &name+&name&|", "&other & 3+3&")]
    [InlineData("a&&name|", null)]
    [InlineData("&other|", null)]
    [InlineData("&name|&name", null)]
    public void References_end_at_a_separator_and_unknown_names_stay(string cells, string? filled)
    {
        using var world = new TestWorld();
        var row = Grid("Main", "Text|PageCtrl", cells).Rows[1];

        // A row counts as an entity row only if some known name was filled in: with &other alone
        // nothing is, and && is left as an operator. Row 0 of the grid holds the column names,
        // hence Rows[1] above.
        var isEntity = AdvEntityData.TryCreateEntityStrings(row, name => name == "name" ? 3 : null, out var strings);

        Assert.Equal(filled, isEntity ? strings[0] : null);
        Assert.Equal(row.IsEmptyCell("PageCtrl") ? [] : [" Can not use entity in PageCtrl"], world.Headlines());
    }
}
