namespace Vorla;

public class SelectionEvent : EventList<AdvSelectionManager>;

/// <summary>Collects a story's choices, shows them, and jumps to the label of the one that is picked.</summary>
public class AdvSelectionManager : Component, IBinaryIO
{
    private readonly List<AdvSelection> selections = [];
    private readonly List<AdvSelection> spriteSelections = [];
    [Authored] private SelectionEvent onClear = new();
    [Authored] private SelectionEvent onBeginShow = new();
    [Authored] private SelectionEvent onBeginWaitInput = new();
    [Authored] private SelectionEvent onUpdateWaitInput = new();
    [Authored] private SelectionEvent onSelected = new();
    private AdvSelection? selected;

    public AdvEngine Engine => field ??= GetComponent<AdvEngine>()!;

    /// <summary>The choices shown as buttons.</summary>
    public IReadOnlyList<AdvSelection> Selections => selections;

    /// <summary>The choices that are objects on the stage.</summary>
    public IReadOnlyList<AdvSelection> SpriteSelections => spriteSelections;

    public int TotalCount => selections.Count + spriteSelections.Count;

    public bool IsShowing { get; private set; }

    public bool IsWaitInput { get; private set; }

    /// <summary>The pick, while <see cref="OnSelected"/> is being raised.</summary>
    public AdvSelection? Selected => selected;

    public bool IsSelected => selected is not null;

    public SelectionEvent OnClear => onClear;

    public SelectionEvent OnBeginShow => onBeginShow;

    public SelectionEvent OnBeginWaitInput => onBeginWaitInput;

    public SelectionEvent OnUpdateWaitInput => onUpdateWaitInput;

    public SelectionEvent OnSelected => onSelected;

    public string SaveKey => "AdvSelectionManager";

    public void AddSelection(
        string label, string text, ExpressionParser? exp, string prefabName, float? x, float? y, StringGridRow? row) =>
        selections.Add(new AdvSelection(label, exp, row) { Text = text, PrefabName = prefabName, X = x, Y = y });

    public void AddSelectionClick(string label, string name, bool isPolygon, ExpressionParser? exp, StringGridRow? row)
    {
        var selection = new AdvSelection(label, exp, row) { SpriteName = name, IsPolygon = isPolygon };
        spriteSelections.Add(selection);
        AddSpriteClickEvent(selection);
    }

    /// <summary>Shows the choices collected so far. With none there is nothing to wait for, and the story goes on.</summary>
    public void Show()
    {
        selected = null;
        if (TotalCount == 0)
            return;
        IsShowing = true;
        onBeginShow.Invoke(this);
    }

    public bool TryStartWaitInputIfShowing()
    {
        if (TotalCount == 0)
            return false;
        IsWaitInput = true;
        onBeginWaitInput.Invoke(this);
        return true;
    }

    public void Select(int index) => Select(selections[index]);

    /// <summary>Picks by an index that counts the buttons first and the stage objects after them.</summary>
    public void SelectWithTotalIndex(int index) =>
        Select(index < selections.Count ? selections[index] : spriteSelections[index - selections.Count]);

    public void Select(AdvSelection selection)
    {
        selected = selection;
        if (selection.Exp is not null)
            Engine.Param.CalcExpression(selection.Exp);
        onSelected.Invoke(this);
        Clear();
        Engine.ScenarioPlayer.MainThread.JumpManager.RegistoreLabel(selection.JumpLabel);
    }

    public void Clear()
    {
        ClearSub();
        onClear.Invoke(this);
    }

    /// <summary>A saved game holds no choices: its page collects them again.</summary>
    public void OnWrite(BinaryWriter writer)
    {
    }

    public void OnRead(BinaryReader reader) => ClearSub();

    protected override void OnUpdate()
    {
        if (IsWaitInput)
            onUpdateWaitInput.Invoke(this);
    }

    private void AddSpriteClickEvent(AdvSelection selection) =>
        Engine.GraphicManager.AddClickEvent(selection.SpriteName, selection.IsPolygon, selection.Row, _ => Select(selection));

    private void ClearSub()
    {
        selected = null;
        selections.Clear();
        foreach (var selection in spriteSelections)
            Engine.GraphicManager.RemoveClickEvent(selection.SpriteName);
        spriteSelections.Clear();
        IsShowing = IsWaitInput = false;
    }
}
