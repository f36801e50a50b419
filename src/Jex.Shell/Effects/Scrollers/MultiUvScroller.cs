namespace Jex;

/// <summary>A texture that a <see cref="MultiUvScroller"/> may show, with its share of the draws.</summary>
[AuthoredData]
public class WeightedTexture
{
    public Texture? Texture;
    public int Weight;
}

/// <summary>Scrolls from one texture to the next, and draws the one after that by weight each time one has passed.</summary>
public class MultiUvScroller : Component
{
    private const float SpeedScale = 0.2f;

    private static readonly int OffsetId = Shader.PropertyId("_OffsetX");

    /// <summary>The factors for the followed camera's movement.</summary>
    public Vector2 SpeedF;

    public Vector2 ConstSpeed;
    public WeightedTexture[] WeightedTextures = [];

    private Renderer _renderer = null!;
    private Material _mat = null!;
    private Texture? _t1;
    private Texture? _t2;
    private float _offsetX;
    private int _totalW;

    public TransformPostionInfo? TargetCamera { get; private set; }

    public void SetTargetCamera(TransformPostionInfo? tar) => TargetCamera = tar;

    protected override void OnCreate()
    {
        _renderer = GetComponent<Renderer>()!;
        _mat = _renderer.Material;
        _t1 = WeightedTextures[0].Texture;
        _totalW = WeightedTextures.Sum(entry => entry.Weight);
        Refresh();
    }

    protected override void OnUpdate()
    {
        var speed = ConstSpeed.X + (TargetCamera.Exists() ? TargetCamera.DeltaPosition.X * SpeedF.X : 0);
        _offsetX += speed * Clock.DeltaTime * SpeedScale;
        if (MathF.Abs(_offsetX) > 1)
        {
            _t1 = _t2;
            Refresh();
        }
        _mat.SetFloat(OffsetId, _offsetX);
    }

    private void Refresh()
    {
        _offsetX = 0;
        _mat.SetFloat(OffsetId, 0);
        _mat.SetTexture("_SubTex1", _t1);

        var draw = Dice.Range(0, _totalW);
        foreach (var entry in WeightedTextures)
        {
            if (draw < entry.Weight)
            {
                _t2 = entry.Texture;
                break;
            }
            draw -= entry.Weight;
        }
        _mat.SetTexture("_SubTex2", _t2);
    }
}
