namespace Vorla;

/// <summary>The text view of a story: it reads the scenario markup and reveals its text character by character.</summary>
[Requires(typeof(UguiNovelTextGenerator))]
public class UguiNovelText : Label
{
    private const float ExtraLineSpacing = 0.2f;

    private UguiNovelTextGenerator? textGenerator;

    public UguiNovelTextGenerator TextGenerator => textGenerator ??= GetComponent<UguiNovelTextGenerator>()!;

    /// <summary>Takes the place of the system's fonts. The generator knows the size at which it was drawn.</summary>
    public BitmapFont? BitmapFont
    {
        get;
        set
        {
            field = value;
            OnTextChanged();
            MarkLayoutDirty();
        }
    }

    public override Texture? MainTexture => BitmapFont?.Texture ?? base.MainTexture;

    /// <summary>How many characters are drawn; negative for all.</summary>
    public int LengthOfView
    {
        get => TextGenerator.LengthOfView;
        set => TextGenerator.LengthOfView = value;
    }

    /// <summary>Where the revealed text ended when it was last drawn.</summary>
    public Vector3 EndPosition => TextGenerator.Info.EndPosition;

    public Vector3 CurrentEndPosition => TextGenerator.UpdateLayout().EndPosition;

    public override float PreferredWidth => TextGenerator.UpdateLayout().PreferredWidth;

    public override float PreferredHeight => TextGenerator.UpdateLayout().PreferredHeight;

    // Less a hair, or the rounding of 1.2 x 25 would make it 31.
    public int GetTotalLineHeight(int fontSize) => (int)MathF.Ceiling((LineSpacing + ExtraLineSpacing) * fontSize - 0.001f);

    protected override void OnTextChanged() => TextGenerator.SetAllDirty();

    protected override void BuildMesh(Mesh mesh) => TextGenerator.UpdateLayout().AddVertices(mesh, Color, PixelScale);

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, Color tint)
    {
        base.Draw(list, toWorld, tint);
        TextGenerator.Info.DrawEmoji(list, toWorld, tint.WithAlpha(tint.A * Color.A));
    }
}
