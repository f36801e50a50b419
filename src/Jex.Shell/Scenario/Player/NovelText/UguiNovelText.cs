namespace Vorla;

/// <summary>The text view of a story: it reads the scenario markup and reveals its text character by character.</summary>
[Requires(typeof(UguiNovelTextGenerator))]
public class UguiNovelText : Label
{
    private const float ExtraLineSpacing = 0.2f;

    private UguiNovelTextGenerator? textGenerator;

    public UguiNovelTextGenerator TextGenerator => textGenerator ??= GetComponent<UguiNovelTextGenerator>()!;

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

    public int GetTotalLineHeight(int fontSize) => (int)MathF.Ceiling((LineSpacing + ExtraLineSpacing) * fontSize);

    protected override void OnTextChanged() => TextGenerator.SetAllDirty();

    protected override void BuildMesh(Mesh mesh) => TextGenerator.UpdateLayout().AddVertices(mesh, Color, PixelScale);

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, Color tint)
    {
        base.Draw(list, toWorld, tint);
        TextGenerator.Info.DrawEmoji(list, toWorld, tint.WithAlpha(tint.A * Color.A));
    }
}
