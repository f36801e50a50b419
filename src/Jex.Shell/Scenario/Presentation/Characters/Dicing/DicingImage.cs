namespace Vorla;

/// <summary>Draws one pattern of a dicing atlas, named by a main pattern and options for the eyes and the mouth.</summary>
public class DicingImage : Graphic
{
    private readonly SortedDictionary<string, string> patternOption = new(StringComparer.Ordinal);

    [Authored] private DicingTextures? dicingData;
    [Authored] private string pattern = "";

    private Texture? texture;

    /// <summary>Setting it leaves the image without a pattern.</summary>
    public DicingTextures? DicingData
    {
        get => dicingData;
        set
        {
            dicingData = value;
            Show("");
        }
    }

    /// <summary>The full name of the pattern shown.</summary>
    public string Pattern
    {
        get => pattern;
        set
        {
            if (Knows(value))
                Show(value);
        }
    }

    public string MainPattern { get; private set; } = "";

    public DicingTextureData? PatternData { get; private set; }

    public bool SkipTransParentCell { get; set => Change(ref field, value); } = true;

    /// <summary>Kept for the game logic; the image does not read it.</summary>
    public bool IsOpenLip { get; set; } = true;

    /// <summary>The part of the pattern to show.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    public override Texture? MainTexture => texture.OrNull() ?? Texture.White;

    /// <summary>Shows a main pattern without options. An unknown one is logged; the first stands in if none was set.</summary>
    public void ChangePattern(string pattern)
    {
        if (dicingData is null)
            return;
        if (Knows(pattern))
            ShowMain(pattern);
        else if (MainPattern.Length == 0 && dicingData.GetPattenNameList() is [var first, ..])
            ShowMain(first);
    }

    /// <summary>Shows the main pattern followed by the options in the order of their tags, or else by itself.</summary>
    public bool TryChangePatternWithOption(string mainPattern, string tag, string option)
    {
        MainPattern = mainPattern;
        patternOption[tag] = option;
        var composed = mainPattern + string.Concat(patternOption.Values);
        if ((dicingData?.GetTextureData(composed) ?? dicingData?.GetTextureData(mainPattern)) is not { } found)
            return false;
        if (found != PatternData)
            Show(found.Name);
        return true;
    }

    public Vector2 GetNaitiveSize() => UvRect.Size * (PatternData?.Size ?? Vector2.Zero);

    public override void SetNativeSize() => SetFixedSize(GetNaitiveSize());

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        CanvasSpace.ScreenToLocal(RectTransform, screenPoint, out var local) && HitTest(local);

    public override bool HitTest(Vector2 local)
    {
        var unflipped = GetComponent<UguiFlip>()?.Mirror(local) ?? local;
        return VisibleQuads().Any(quad => quad.Area.Contains(unflipped));
    }

    protected override void OnCreate()
    {
        if (pattern.Length > 0)
            ChangePattern(pattern);
    }

    protected override void BuildMesh(Mesh mesh)
    {
        foreach (var quad in VisibleQuads())
            mesh.AddQuad(quad.Area, Color, quad.UvRect);
    }

    /// <summary>The cells inside the window, cut to it and laid over the rectangle.</summary>
    private IEnumerable<QuadVerts> VisibleQuads()
    {
        if (dicingData is null || PatternData is not { } data)
            yield break;

        var (window, target) = (new Rect(UvRect.Min * data.Size, UvRect.Size * data.Size), RectTransform.Rect);
        var scale = target.Size / window.Size;
        foreach (var quad in dicingData.GetVerts(data))
        {
            var part = quad.Area.Intersect(window);
            if ((SkipTransParentCell && quad.IsAllTransparent) || part.Width <= 0 || part.Height <= 0)
                continue;
            var uvPerPixel = quad.UvRect.Size / quad.Area.Size;
            yield return quad with
            {
                Area = new Rect(target.Min + (part.Min - window.Min) * scale, part.Size * scale),
                UvRect = new Rect(quad.UvRect.Min + (part.Min - quad.Area.Min) * uvPerPixel, part.Size * uvPerPixel),
            };
        }
    }

    private bool Knows(string name)
    {
        var isKnown = dicingData?.Exists(name) == true;
        if (!isKnown)
            EngineLog.Error(name + " is not find in " + dicingData?.Name);
        return isKnown;
    }

    private void ShowMain(string name)
    {
        MainPattern = name;
        patternOption.Clear();
        Show(name);
    }

    private void Show(string name)
    {
        pattern = name;
        PatternData = dicingData?.GetTextureData(name);
        texture = PatternData is null ? null : dicingData?.GetTexture(PatternData.AtlasName);
        MarkMeshDirty();
    }
}
