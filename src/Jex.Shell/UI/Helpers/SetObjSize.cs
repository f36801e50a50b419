namespace Jex;

/// <summary>Applies a wanted width or height, up to a limit, in every frame while its flag is set.</summary>
public class SetObjSize : Component
{
    public float MaxWidth;
    public float MaxHeight;
    public float NowWidth;
    public float NowHeight;
    public bool WidthDirty;
    public bool HeightDirty;

    /// <summary>Active while the wanted size is not below the present one.</summary>
    public SceneObject? Effect;

    public void SetWidth() => RectTransform.SetWidth(MathF.Min(NowWidth, MaxWidth));

    public void SetHeight() => RectTransform.SetHeight(MathF.Min(NowHeight, MaxHeight));

    protected override void OnUpdate()
    {
        if (WidthDirty)
        {
            Effect.OrNull()?.SetActive(NowWidth >= RectTransform.Rect.Width);
            SetWidth();
        }

        if (HeightDirty)
        {
            Effect.OrNull()?.SetActive(NowHeight >= RectTransform.Rect.Height);
            SetHeight();
        }
    }
}
