namespace Jex.Runtime.Canvas;

/// <summary>The look of an immediate-mode button.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; set; } = 16;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = new(0.1f, 0.12f, 0.25f, 0.9f);
    public Anchor Alignment { get; set; } = Anchor.MiddleCenter;
}

/// <summary>
/// Buttons for developers' tools, which exist only in the frames in which an update asks for them. Rectangles are in pixels
/// from the top left of the screen.
/// </summary>
public sealed class ImmediateGui : Component
{
    private readonly List<Widget> widgets = [];
    private int used;

    public static GuiStyle ButtonStyle { get; } = new();

    /// <summary>Shows a button for this frame, and tells whether it has just been clicked.</summary>
    public static bool Button(Rect area, string text, GuiStyle? style = null)
    {
        var widget = FrameLoop.Service<Surface>().Gui.Take();
        widget.Show(area, text, style ?? ButtonStyle);
        return widget.ClickFrame == Clock.FrameCount;
    }

    protected override void OnLateUpdate()
    {
        for (int i = used; i < widgets.Count; i++)
            widgets[i].Root.SetActive(false);
        used = 0;
    }

    // A button is known by its place in the frame's order of calls.
    private Widget Take()
    {
        if (used == widgets.Count)
            widgets.Add(new Widget(Transform));
        return widgets[used++];
    }

    private sealed class Surface
    {
        public Surface()
        {
            var root = new SceneObject(nameof(ImmediateGui), rect: true);
            root.KeepAcrossScenes();
            root.AddComponent<UiCanvas>().SortingOrder = 1000;
            root.AddComponent<GraphicRaycaster>();
            Gui = root.AddComponent<ImmediateGui>();
        }

        public ImmediateGui Gui { get; }
    }

    private sealed class Widget
    {
        private readonly Image background;
        private readonly Label label;

        public Widget(Transform parent)
        {
            Root = new SceneObject("Button", parent, rect: true);
            Root.RectTransform.AnchorMin = Root.RectTransform.AnchorMax = Root.RectTransform.Pivot = Vector2.UnitY;
            background = Root.AddComponent<Image>();
            var button = Root.AddComponent<Button>();
            (button.TargetGraphic, button.Navigable) = (background, false);
            button.Clicked.AddListener(() => ClickFrame = Clock.FrameCount);

            label = new SceneObject("Label", Root.Transform, rect: true).AddComponent<Label>();
            label.RectTransform.Stretch();
            label.RichText = label.RaycastTarget = false;
        }

        public SceneObject Root { get; }
        public int ClickFrame { get; private set; } = -1;

        public void Show(Rect area, string text, GuiStyle style)
        {
            Root.SetActive(true);
            Root.RectTransform.AnchoredPosition = new Vector2(area.X, -area.Y);
            Root.RectTransform.SizeDelta = area.Size;
            background.Color = style.Background;
            (label.Text, label.FontSize, label.Color, label.Alignment) = (text, style.FontSize, style.TextColor, style.Alignment);
        }
    }
}
