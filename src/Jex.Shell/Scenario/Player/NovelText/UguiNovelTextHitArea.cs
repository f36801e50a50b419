namespace Vorla;

/// <summary>The characters of one link, tips or sound tag in a novel text.</summary>
public class UguiNovelTextHitArea(UguiNovelText view, List<UguiNovelTextCharacter> characters)
{
    public HitEventType HitEventType { get; } = characters[0].Style.HitEventType;

    public string Arg { get; } = characters[0].Style.HitEventArg;

    /// <summary>Whether a point in the view's own space lies on one of the revealed characters.</summary>
    public bool HitTest(Vector2 point)
    {
        var letterSpace = view.TextGenerator.LetterSpaceSize;
        foreach (var character in characters)
        {
            var size = character.DefaultFontSize;
            var margin = character.RubySpaceSize + letterSpace;
            var bottom = character.Y0 - (1 - Font.Ascent) * size;
            var box = new Rect(character.X0 - margin, bottom, character.Width + 2 * margin, size);
            if (character.IsVisible && box.Contains(point))
                return true;
        }

        return false;
    }

    public void ChangeEffectColor(Color color)
    {
        foreach (var character in characters)
            character.EffectColor = color;
        view.TextGenerator.SetVerticesDirty();
    }
}
