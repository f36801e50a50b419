namespace Jex.Shell.Tests;

public sealed class InjectionTests : UiScene
{
    private readonly SlowProvider art = new();
    private readonly ComponentRefList view;

    public InjectionTests()
    {
        view = World.Fixtures.Load<Template>("Ui/Injectors").Instantiate<ComponentRefList>(Canvas);
        view.ProviderDb = new AssetProviderDb();
        view.ProviderDb.AddAllRoundProvider("art", art);
    }

    private Image Icon => view.GetComponentRef<Image>("sprite")!;

    private Label Text => view.GetComponentRef<Label>("text")!;

    private Transform Stars => view.GetComponentRef<Transform>("stars")!;

    [Fact]
    public void Each_primitive_slot_applies_its_own_type_of_value_and_ignores_others()
    {
        var (rect, layout) = (Icon.RectTransform, view.GetComponentInRef<LayoutElement>("sprite")!);
        RedDotManager.SetNodeValue("Mail", 1);

        Check("position", new Vector2(3, 4), () => rect.AnchoredPosition);
        Check("size", new Vector2(5, 6), () => rect.SizeDelta);
        Check("scale", new Vector3(2), () => rect.LocalScale);
        Check("minHeight", 7f, () => layout.MinHeight);
        Check("preferredWidth", 8f, () => layout.PreferredWidth);
        Check("colour", Color.Red, () => Icon.Color);
        Check("fill", 0.25f, () => Icon.FillAmount);
        Check("plain", "plain", () => Text.Text);
        Check("text", "rich", () => Text.Text);
        Check("tag", "", () => Text.IsActiveAndEnabled ? "still shown" : Text.Text);
        Check("fontSize", 40f, () => Text.FontSize);
        Check("textColour", Color.Blue, () => Text.Color);
        Check("trigger", "Pop", () => Icon.GetComponent<StateAnimator>()!.CurrentName);
        Check("status", 3, () => (int)Icon.GetComponent<CommonButton>()!.Status);
        Check("state", 2, () => (int)Icon.GetComponent<ColorState>()!.States);
        Check("dot", "Mail", () => World.Find<RedDot>("Dot") is { IsActiveAndEnabled: true } dot ? dot.Path : null);
        Check("stars", 1, () => Stars.GetComponentsInChildren<Transform>().Length - 1);
        Check("enabled", false, () => Icon.Enabled);
        Check("active", false, () => Icon.SceneObject.ActiveSelf);
        Check("rectActive", true, () => Icon.SceneObject.ActiveSelf);

        void Check<T>(string key, T value, Func<T> read)
        {
            view.Inject([Value(key, 1.5), Value("no such slot", value)]);
            Assert.NotEqual(value, read());
            view.InjectInfo(Value(key, value));
            World.Step();
            Assert.Equal(value, read());
        }
    }

    [Fact]
    public void A_format_slot_keeps_the_text_it_found_and_each_copy_of_a_view_keeps_its_own()
    {
        view.Inject([Value<object[]>("format", [1]), Value<object[]>("format", [2])]);
        var other = World.Fixtures.Load<Template>("Ui/Injectors").Instantiate<ComponentRefList>(Canvas);
        other.Inject([Value("text", ""), Value<object[]>("format", [3, 4])]);

        Assert.Equal(("Lv. 2", "3"), (Text.Text, other.GetComponentRef<Label>("text")!.Text));
    }

    [Fact]
    public void A_slow_asset_lands_only_when_no_newer_fill_has_started()
    {
        var stale = view.FullyInjectUniTaskAsync([Asset("slow", "UI/star.png")]);
        var fresh = view.FullyInjectUniTaskAsync([Asset("slow", "UI/check.png"), Value("text", "at once")]);
        Assert.Equal(("at once", null, false), (Text.Text, Icon.Sprite, fresh.IsCompleted));

        art.Arrive("UI/check.png");
        World.Run(fresh);
        art.Arrive("UI/star.png");
        World.Run(stale);
        Assert.Equal("check", Icon.Sprite!.Name);
    }

    [Fact]
    public void An_image_keeps_its_sprite_for_an_empty_key_or_a_failing_provider_and_loses_it_for_an_unknown_key()
    {
        view.Inject([Asset("sized", "UI/star.png"), Asset("sprite", "")]);
        Assert.Throws<IOException>(() => view.InjectInfo(Asset("sprite", "broken")));
        Assert.Equal(("star", Color.White), (Icon.Sprite!.Name, Icon.Color));
        Assert.NotEqual(100, Icon.RectTransform.Size.X);

        view.InjectInfo(Asset("sprite", "unknown"));
        Assert.Null(Icon.Sprite);
    }

    [Fact]
    public void A_template_replaces_only_the_first_child_and_a_missing_one_replaces_nothing()
    {
        Assert.Throws<ArgumentException>(() => view.InjectInfo(Asset("prefab", "unknown")));
        World.Step();
        Assert.Equal("First", Stars.GetChild(0).Name);

        view.InjectInfo(Asset("prefab", "UI/Button"));
        World.Step();
        Assert.Equal(["UI/Button", "Second"], Stars.Children.ToArray().Select(child => child.Name));
    }

    [Fact]
    public void Missing_wiring_fails_with_a_message_that_names_the_slot()
    {
        view.ProviderDb = new AssetProviderDb();
        Assert.Equal("错误的Provider art", Assert.Throws<InvalidOperationException>(() => view.InjectInfo(Asset("sprite", ""))).Message);
        Assert.Equal("Key:slow  ProviderId:art Component:Icon preloader 缺失", FillError());

        view.ProviderDb = null;
        Assert.Equal("Component:Icon AssetProviderDb 缺失", FillError());

        string FillError() =>
            Assert.Throws<InvalidOperationException>(() => World.Run(view.FullyInjectUniTaskAsync([Asset("slow", "x")]))).Message;
    }

    private static ComponentRefInjectInfo Value<T>(string key, T value) =>
        new() { Key = key, PrimitiveValue = new PrimitiveValue<T>(value) };

    private static ComponentRefInjectInfo Asset(string key, string assetKey) => new() { Key = key, AssetKey = assetKey };
}
