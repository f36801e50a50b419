namespace Jex;

/// <summary>Tints several graphics with one colour, so that a clip needs to animate only that.</summary>
public class CanvasRendererColorSetter : Component
{
    public Color Color;
    public Graphic[] Targets = [];

    private Color lastColor;

    public void SetColor()
    {
        TintTargets(Color);
        lastColor = Color;
    }

    protected override void OnEnable() => lastColor = Color.Clear;

    protected override void OnDisable() => TintTargets(Color.White);

    protected override void OnUpdate()
    {
        if (Color != lastColor)
            SetColor();
    }

    private void TintTargets(Color tint)
    {
        foreach (var target in Targets)
            target.Tint = tint;
    }
}
