namespace Jex;

/// <summary>
/// Sets a label's text. One label draws plain and rich text alike, so this and <see cref="TMPUGUIInjector"/> do the same:
/// templates name either.
/// </summary>
public class TextInjector : PrimitiveInjector<Label, string>
{
    protected override void Inject(string value) => Component.Text = value;
}

/// <summary>
/// Sets a label's text, as <see cref="TextInjector"/> does; whether the label reads the tags in it is its own
/// <see cref="Label.RichText"/>.
/// </summary>
public class TMPUGUIInjector : PrimitiveInjector<Label, string>
{
    protected override void Inject(string value) => Component.Text = value;
}

/// <summary>Sets a label's text and keeps its parent active only while there is some.</summary>
public class TMPUGUIWithParentActiveInjector : PrimitiveInjector<Label, string>
{
    protected override void Inject(string value)
    {
        Component.Transform.Parent?.SceneObject.SetActive(!string.IsNullOrEmpty(value));
        Component.Text = value;
    }
}

/// <summary>Sets a label's font size.</summary>
public class TMPUGUIFontSizeInjector : PrimitiveInjector<Label, float>
{
    protected override void Inject(float value) => Component.FontSize = value;
}

/// <summary>Sets a label's colour.</summary>
public class TMPUGUIColorInjector : PrimitiveInjector<Label, Color>
{
    protected override void Inject(Color value) => Component.Color = value;
}

/// <summary>Fills the placeholders of the text that the label had at the first injection.</summary>
public class TMPUGUIFormatInjector : PrimitiveInjector<Label, object?[]>
{
    private string format = "";

    public override void InjectPrimitive(PrimitiveValue? pv)
    {
        if (format.Length == 0)
            format = Component.Text.Length > 0 ? Component.Text : "{0}";
        base.InjectPrimitive(pv);
    }

    protected override void Inject(object?[] value) => Component.Text = string.Format(format, value);
}
