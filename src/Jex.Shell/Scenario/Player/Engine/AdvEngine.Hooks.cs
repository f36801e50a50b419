namespace Vorla;

// The game logic installs these. One that is not installed is skipped.
public partial class AdvEngine
{
    // The story screen's own reactions to two of the hooks. They are kept apart from the public fields, which are the
    // game logic's to assign, and run just before the hook: a game that sets a hook does not take them away.
    internal event Action? StoryEnded;

    internal event Action<bool>? AutoBrPageChanged;

    /// <summary>The story has ended and is unloaded.</summary>
    public Action? StoryEnd;

    /// <summary>Ask whether to skip the rest of the story, and answer with <see cref="HandleSkipResult"/>.</summary>
    public Action? AvgSkipPopAction;

    /// <summary>The auto button toggled auto mode.</summary>
    public Action<bool>? AvgAutoAction;

    /// <summary>The backlog was opened (true) or left (false).</summary>
    public Action<bool>? AvgLogAction;

    /// <summary>The story UI was hidden (true) or shown again (false).</summary>
    public Action<bool>? AvgHideAction;

    /// <summary>Auto mode was written, by whomever.</summary>
    public Action<bool>? AutoBrPageAction;

    /// <summary>During a boot, after the setting tables are parsed and before the stage boots.</summary>
    public Action? SetFileNameAction;

    /// <summary>During a boot, before the sheets are turned into commands.</summary>
    public Action? SetParamAction;

    public Action? SetCharLableParamAction;

    /// <summary>A ShowDialog row; it waits until the parameter "showdialog" is false again.</summary>
    public Action? ShowDialog;

    /// <summary>A ChangePlayerName row; it waits until the parameter "ChangePlayerNameEnd" is true.</summary>
    public Action? ChangePlayerNameAction;

    /// <summary>A Notice row, with its label and JSON; it may wait for <see cref="NoticeEnd"/>.</summary>
    public Action<string, string>? NoticeAction;

    /// <summary>A HideBtns row, with its flag.</summary>
    public Action<bool>? HideBtnsAction;

    /// <summary>An AddMoodValue row.</summary>
    public Action? AddMoodValueAction;

    /// <summary>A JumpSheet row; an empty answer ends the story.</summary>
    public Func<string?>? GetNextSheetName;

    /// <summary>The last step of a story's end: the story screen tidies up, then the game logic is told.</summary>
    internal void CallStoryEnd()
    {
        StoryEnded?.Invoke();
        StoryEnd?.Invoke();
    }
}
