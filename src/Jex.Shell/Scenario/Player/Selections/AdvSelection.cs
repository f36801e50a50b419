namespace Vorla;

/// <summary>One choice: a button with a text, or a clickable object on the stage.</summary>
public class AdvSelection(string jumpLabel, ExpressionParser? exp, StringGridRow? row)
{
    private const int VERSION = 2;
    private const int VERSION_1 = 1;
    private const int VERSION_0 = 0;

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

    /// <summary>A choice from its save form; none, after an error, when the version is unknown.</summary>
    public static AdvSelection? Read(BinaryReader reader, AdvEngine engine)
    {
        if (!reader.TryReadVersion(VERSION, out var version))
            return null;

        var (label, text, expression) = (reader.ReadString(), reader.ReadString(), reader.ReadString());
        return new AdvSelection(label, expression.Length == 0 ? null : engine.Param.CreateExpression(expression), row: null)
        {
            Text = text,
            SpriteName = version > VERSION_0 ? reader.ReadString() : "",
            IsPolygon = version > VERSION_1 && reader.ReadBoolean(),
        };
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(VERSION);
        writer.Write(jumpLabel);
        writer.Write(Text);
        writer.Write(exp?.Exp ?? "");
        writer.Write(SpriteName);
        writer.Write(IsPolygon);
    }
}
