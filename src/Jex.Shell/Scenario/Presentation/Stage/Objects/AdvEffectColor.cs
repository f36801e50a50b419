namespace Vorla;

/// <summary>Raised with an object's colours when their product changes.</summary>
public class EventEffectColor : EventList<AdvEffectColor>;

/// <summary>Multiplies the colours that animations, tweens, scripts and fades each give a stage object.</summary>
public class AdvEffectColor : Component
{
    private const int Version = 0;

    private Color lastColor = Color.White;

    public Color AnimationColor { get; set => Change(ref field, value); } = Color.White;

    public Color TweenColor { get; set => Change(ref field, value); } = Color.White;

    public Color ScriptColor { get; set => Change(ref field, value); } = Color.White;

    public Color CustomColor { get; set => Change(ref field, value); } = Color.White;

    public float FadeAlpha { get; set => Change(ref field, value); } = 1;

    public EventEffectColor OnValueChanged { get; set; } = new();

    public Color MulColor => AnimationColor * TweenColor * ScriptColor * CustomColor * Color.White.WithAlpha(FadeAlpha);

    public void ChangedValue()
    {
        OnValueChanged.Invoke(this);
        lastColor = MulColor;
    }

    public void Write(BinaryWriter writer) => Write(writer, FadeAlpha);

    /// <summary>Writes the colours with another fade alpha: the one that a fade under way ends at.</summary>
    public void Write(BinaryWriter writer, float fadeAlpha)
    {
        writer.Write(Version);
        writer.Write(AnimationColor);
        writer.Write(TweenColor);
        writer.Write(ScriptColor);
        writer.Write(CustomColor);
        writer.Write(fadeAlpha);
    }

    public void Read(BinaryReader reader)
    {
        if (!reader.TryReadVersion(Version))
            return;
        AnimationColor = reader.ReadColor();
        TweenColor = reader.ReadColor();
        ScriptColor = reader.ReadColor();
        CustomColor = reader.ReadColor();
        FadeAlpha = reader.ReadSingle();
    }

    // Catches colours that a template set, for which no setter ran.
    protected override void OnUpdate()
    {
        if (MulColor != lastColor)
            ChangedValue();
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        ChangedValue();
    }
}
