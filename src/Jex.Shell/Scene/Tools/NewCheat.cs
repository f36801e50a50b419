namespace Jex;

/// <summary>
/// The developers' panel of cheats for the current view; the back-quote key or three fingers open and close it.
/// </summary>
public class NewCheat : Component
{
    /// <summary>The panel exists and accepts registrations.</summary>
    public static bool Ready;

    private static NewCheat? instance;

    private readonly Dictionary<string, List<CheatFunc>> cheatFuncMap = [];
    private Func<string>? getNowViewFunc;
    private SceneObject cellPrefab = null!;
    private Transform contentRoot = null!;
    private bool open;
    private UiCanvas canvas = null!;
    private float cd;

    public static void Init()
    {
        Ready = false;
        instance = BuiltInResources.Load<Template>("NewCheat").Instantiate<NewCheat>();
        Ready = true;
    }

    public static void Shutdown()
    {
        Ready = false;
        instance?.SceneObject.Destroy();
        instance = null;
    }

    public static void SetGetNowViewFunc(Func<string> f) => instance.OrNull()?.getNowViewFunc = f;

    public static void AddCheatView(string vName, List<CheatFunc> fs)
    {
        if (instance.Exists() && Ready)
            instance.cheatFuncMap.Add(vName, fs);
    }

    public void Open()
    {
        string view = getNowViewFunc!();
        EngineLog.Info("Cheat " + view);
        // A panel without an entry would only hide the screen.
        if (view is null || !cheatFuncMap.TryGetValue(view, out var entries) || entries.Count == 0)
            return;
        entries.ForEach(AddFunc);
        canvas.Enabled = open = true;
        Place();
    }

    public void Close()
    {
        if (!open)
            return;
        foreach (var cell in contentRoot.Children[1..])
            cell.SceneObject.Destroy();
        canvas.Enabled = open = false;
    }

    public void AddFunc(CheatFunc entry)
    {
        var cell = new CheatCell(cellPrefab.Clone(contentRoot).Transform);
        cell.Label.Text = entry.Name;
        if (entry.ToggleAction is { } toggled)
        {
            cell.Toggle.ValueChanged.AddListener(toggled);
            cell.Toggle.IsOn = false;
            cell.Toggle.SceneObject.SetActive(true);
        }

        if (entry.ClickAction is { } clicked)
        {
            cell.Btn.SetAsyncClick(clicked);
            cell.Btn.SceneObject.SetActive(true);
        }

        cell.SceneObject.SetActive(true);
    }

    /// <summary>Docks the panel at the top or the bottom, wherever it hides fewer of the controls of the screen below.</summary>
    private void Place()
    {
        var panel = (RectTransform)contentRoot.Parent!;
        var controls = SceneSet.FindAll<Selectable>()
            .Where(control => control.IsInteractable() && !control.Transform.IsChildOf(Transform))
            .Select(control => ScreenRect(control.Transform))

            // A backdrop that fills half the screen or more is covered wherever the panel goes.
            .Where(area => area.Width * area.Height < Screen.Width * Screen.Height / 2f)
            .ToList();

        float bestEdge = 1;
        int fewest = int.MaxValue;
        foreach (float edge in (float[])[1, 0])
        {
            Dock(panel, edge);
            var covered = ScreenRect(panel);
            int hidden = controls.Count(control => control.Intersect(covered) is { Width: > 0, Height: > 0 });
            if (hidden < fewest)
                (bestEdge, fewest) = (edge, hidden);
        }

        Dock(panel, bestEdge);
    }

    private static void Dock(RectTransform panel, float edge)
    {
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        panel.AnchoredPosition = Vector2.Zero;
        Layouts.RebuildAll();
    }

    private static Rect ScreenRect(Transform transform)
    {
        if (transform is not RectTransform rect)
            return default;
        var (a, b) = (CanvasSpace.LocalToScreen(rect, rect.Rect.Min), CanvasSpace.LocalToScreen(rect, rect.Rect.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnCreate()
    {
        canvas = GetComponent<UiCanvas>()!;
        canvas.Enabled = false;
        contentRoot = GetComponent<VariableList>()!.GetComponent<Transform>("Content")!;
        cellPrefab = contentRoot.GetChild(0).SceneObject;
    }

    protected override void OnUpdate()
    {
        if (!Ready || getNowViewFunc is null)
            return;
        cd += Clock.FixedDeltaTime;
        var input = InputState.Current;
        if (cd < 1 || (input.FingerCount != 3 && !input.WentUp(Key.BackQuote)))
            return;
        cd = 0;
        if (open)
            Close();
        else
            Open();
    }

    /// <summary>One entry of the panel: a label with a button, a switch, both or neither.</summary>
    public class CheatFunc
    {
        public string Name = "";
        public Func<PointerEvent, Task>? ClickAction;
        public Action<bool>? ToggleAction;
    }

    /// <summary>The parts of one entry's cell.</summary>
    public class CheatCell
    {
        public readonly Transform Root;
        public readonly SceneObject SceneObject;
        public readonly CommonButton Btn;
        public readonly JexToggle Toggle;
        public readonly Label Label;

        public CheatCell(Transform root)
        {
            (Root, SceneObject) = (root, root.SceneObject);
            var variables = root.GetComponent<VariableList>()!;
            Btn = variables.GetComponent<CommonButton>("Btn")!;
            Toggle = variables.GetComponent<JexToggle>("Toggle")!;
            Label = variables.GetComponent<Label>("Label")!;
        }
    }
}
