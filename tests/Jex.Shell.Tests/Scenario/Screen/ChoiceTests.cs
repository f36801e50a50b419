/*
 * Checks how a story offers choices, as a list of buttons or as objects on the stage, and what
 * picking one does. Most stories end in the Endings rows, whose text prints the parameter n, so
 * the last text read tells both which label was jumped to and which choice's expression ran. The
 * picks are made by real clicks or through SelectionManager.
 */
namespace Jex.Shell.Tests;

public sealed class ChoiceTests : StoryScreenTest
{
    /// <summary>
    /// The string begins with a line break, so it can follow a story's last row directly. It ends
    /// inside the Param sheet without a line break, so a further sheet needs its own.
    /// </summary>
    private const string Endings = """

        *Left
        Text=left <param=n>
        EndScenario
        *Right
        Text=right <param=n>
        # Param
        Label | Type | Value
        n | Int | 0
        """;

    private AdvUguiSelectionManager List => World.Find<AdvUguiSelectionManager>("Choices");

    [Fact]
    public void Only_a_click_on_an_enabled_choice_goes_on_and_it_runs_its_expression_and_jumps()
    {
        // n starts at 0, so the choice that needs n>0 is left out. The unknown prefab Absent is
        // reported as an error, yet its choice is still listed and can be picked.
        Play("""
            Text=Which way? | PageCtrl=Next
            Selection | *Left | | n=1 | Text=Left
            Selection | *Left | n>0 | Text=Hidden
            Selection | *Right | | n=2 | Absent | Text=Right
            """ + Endings);
        Assert.Equal(["Left", "Right"], List.Items.Select(item => item.GetComponentInChildren<Label>()!.Text));
        Assert.Equal(["Not found Selection Prefab : Absent"], World.Errors);

        TapOn();
        Assert.True(IsShown("cvs"));

        World.Pointer.Click(World.CentreOf(List.Items[1]));
        World.StepSeconds(0.5f);
        Story.RunToStop();
        Assert.Equal(("right 2", false), (DrawnIn("MessageWindow"), IsShown("cvs")));
    }

    [Fact]
    public void A_stage_object_can_be_a_choice()
    {
        Play("""
            Sprite | door | | | 300 | 100
            Selection | *Left | Text=Left
            SelectionClick | *Right | | | door | false
            """ + Endings + "\n# Texture\nLabel | Type | FileName\ndoor | Sprite | door",
            () => Story.Assets["door"] = new Texture(80, 400));
        Assert.Equal(2, Engine.SelectionManager.TotalCount);

        // Positions count from the middle of the screen, 640 by 360, so the door stands around
        // 940, 460. It is 400 high and reaches up to 660, which puts this click in its upper part.
        World.Pointer.Click(new Vector2(940, 640));
        World.StepSeconds(0.5f);
        Assert.Equal(("right 0", false), (DrawnIn("MessageWindow"), IsShown("cvs")));
    }

    [Fact]
    public void A_choice_comes_back_from_its_save_form_and_can_be_picked()
    {
        Play("SelectionClick | *Right | | n=7 | door" + Endings);
        var stream = new MemoryStream();
        Engine.SelectionManager.SpriteSelections[0].Write(new BinaryWriter(stream));
        var bytes = stream.ToArray();

        var choice = AdvSelection.Read(new BinaryReader(new MemoryStream(bytes)), Engine)!;
        Assert.Equal(("door", true), (choice.SpriteName, choice.IsPolygon));
        // The choice read back is a new object, so "right 7" shows that its jump label and its
        // expression both survived the save form.
        Engine.SelectionManager.Select(choice);
        Assert.Equal(["right 7"], Story.ReadToEnd());

        bytes[0] = 3;
        Assert.Null(AdvSelection.Read(new BinaryReader(new MemoryStream(bytes)), Engine));
        Assert.Contains("UnknownVersion", World.Errors);
    }

    [Fact]
    public void With_no_enabled_choice_the_story_goes_on()
    {
        // The row names *Right, but its condition fails. The story therefore runs on into the next
        // rows, which are those of *Left, with n still 0.
        Play("Selection | *Right | n>0 | Text=Hidden" + Endings);
        Assert.False(IsShown("cvs"));
        Assert.Equal("left 0", Story.ReadToEnd()[^1]);
    }

    [Fact]
    public void A_story_that_ends_during_a_choice_takes_the_list_away()
    {
        Play("Selection | *Right | Text=Right" + Endings);
        Engine.EndScenario();
        Story.RunToEnd();

        Assert.False(List.CvsGo!.ActiveSelf);
        Assert.Empty(List.Items);
    }
}
