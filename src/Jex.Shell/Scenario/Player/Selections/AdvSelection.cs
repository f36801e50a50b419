namespace Vorla;

/// <summary>One choice: a button with a text, or a clickable object on the stage.</summary>
public class AdvSelection(string jumpLabel, ExpressionParser? exp, StringGridRow? row)
{
    public string Label { get; } = "";

    public string Text { get; init; } = "";

    public string JumpLabel => jumpLabel;

    /// <summary>Runs when the choice is picked.</summary>
    public ExpressionParser? Exp => exp;

    /// <summary>The name of the button's template; empty for the default one.</summary>
    public string PrefabName { get; init; } = "";

    public float? X { get; init; }

    public float? Y { get; init; }

    /// <summary>The name of the clickable stage object; empty for a button.</summary>
    public string SpriteName { get; init; } = "";

    /// <summary>Only the object's shape takes the click, not its whole rectangle.</summary>
    public bool IsPolygon { get; init; }

    public StringGridRow? Row => row;
}
