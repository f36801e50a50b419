namespace Vorla;

/// <summary>Shows an avatar as one image for each chosen part, made anew once a frame when anything has changed.</summary>
[Requires(typeof(RectTransform))]
public class AvatarImage : Component
{
    private const string RootName = "childRoot";

    public AvatarData? AvatarData
    {
        get;
        set
        {
            Change(ref field, value);
            AvatarPattern.Rebuild(value);
        }
    }

    public AvatarPattern AvatarPattern { get; set => Change(ref field, value); } = new();

    public Material? Material { get; set => Change(ref field, value); }

    public EventList OnPostRefresh { get; set; } = new();

    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    public RectTransform CachedRectTransform => RectTransform;

    // A copy of a built avatar brings its root along.
    public RectTransform RootChildren =>
        field ??= (RectTransform)(Transform.Find(RootName) ?? Transform.AddChildGameObject(RootName).Transform);

    public bool HasChanged { get; private set; }

    public void Flip(bool flipX, bool flipY) => (FlipX, FlipY) = (flipX, flipY);

    public void ChangePattern(string tag, string patternName)
    {
        AvatarPattern.SetPatternName(tag, patternName);
        HasChanged = true;
    }

    public void Refresh()
    {
        HasChanged = false;
        RootChildren.DestroyChildren();
        AvatarPattern.Rebuild(AvatarData);
        if (AvatarData is null)
            return;

        AvatarData.CheckPatternError(AvatarPattern);
        foreach (var sprite in AvatarData.MakeSortedSprites(AvatarPattern).OfType<Sprite>())
            AddPart(sprite);
        OnPostRefresh.Invoke();
    }

    protected override void OnEnable() => HasChanged = true;

    protected override void OnUpdate()
    {
        if (HasChanged)
            Refresh();
    }

    private void AddPart(Sprite sprite)
    {
        var image = RootChildren.AddChildGameObjectComponent<Image>(sprite.Name);
        (image.Sprite, image.Material) = (sprite, Material);
        image.SetNativeSize();

        // A part is mirrored within its own rectangle, so one that lies off the middle must change sides as well.
        var pivot = sprite.Pivot;
        image.RectTransform.Pivot = new Vector2(FlipX ? 1 - pivot.X : pivot.X, FlipY ? 1 - pivot.Y : pivot.Y);
        var flip = image.SceneObject.AddComponent<UguiFlip>();
        (flip.FlipX, flip.FlipY) = (FlipX, FlipY);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        HasChanged = true;
    }
}
