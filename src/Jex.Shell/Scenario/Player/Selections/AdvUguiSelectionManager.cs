/*
 * Mirrors the button choices of the engine's AdvSelectionManager as cloned scene objects. OnCreate
 * subscribes to its events: begin-show builds one item per choice with input off, begin-wait turns
 * input on, and clear destroys the items and hides the list. A tap goes back through Select on
 * that manager, whose clear event then comes round to this class. Choices that are stage objects
 * get no item here.
 */
namespace Vorla;

/// <summary>The list of choice buttons on the story screen.</summary>
public class AdvUguiSelectionManager : Component
{
    public bool IsShow;

    /// <summary>Holds the list, and is active only while choices show.</summary>
    public SceneObject? CvsGo;

    [Authored] protected AdvEngine? engine;
    [Authored] protected SelectedColorMode selectedColorMode;
    [Authored] protected Color selectedColor = new(0.8f, 0.8f, 0.8f);
    [Authored] protected List<SceneObject> prefabList = [];

    private readonly List<SceneObject> items = [];

    public enum SelectedColorMode
    {
        None,
        Change,
    }

    public AdvEngine Engine => engine ??= GetComponentInParent<AdvEngine>()!;

    public UguiSelectionView ListView => field ??= Transform.Find("cvs/Selection")!.GetComponent<UguiSelectionView>()!;

    public CanvasGroup CanvasGroup => field ??= GetOrAddComponent<CanvasGroup>();

    public IReadOnlyList<SceneObject> Items => items;

    /// <summary>
    /// Open and Close change only the scale; the items and the active state of CvsGo stay as they
    /// are.
    /// </summary>
    public virtual void Open() => Transform.LocalScale = Vector3.One;

    public virtual void Close() => Transform.LocalScale = Vector3.Zero;

    public virtual void OnClear(AdvSelectionManager manager) => Dismiss();

    public virtual void OnBeginShow(AdvSelectionManager manager)
    {
        CvsGo?.SetActive(true);
        CreateItems();
        // The buttons show before the story waits for a pick, so taps are held off until
        // OnBeginWaitInput.
        CanvasGroup.Interactable = false;
    }

    public virtual void OnBeginWaitInput(AdvSelectionManager manager)
    {
        CanvasGroup.Interactable = true;
        IsShow = false;
    }

    protected override void OnCreate()
    {
        Engine.SelectionManager.OnClear.AddListener(OnClear);
        Engine.SelectionManager.OnBeginShow.AddListener(OnBeginShow);
        Engine.SelectionManager.OnBeginWaitInput.AddListener(OnBeginWaitInput);
        Dismiss();
    }

    protected virtual void ClearAll()
    {
        ListView.ClearItems();
        foreach (var item in items)
            item.Destroy();
        items.Clear();
    }

    protected virtual void CreateItems()
    {
        // Old items go first, so a second show does not list a choice twice.
        ClearAll();
        foreach (var selection in Engine.SelectionManager.Selections)
        {
            var item = GetPrefab(selection).Clone();
            item.SetActive(true);
            item.GetComponentInChildren<AdvUguiSelection>()?.Init(selection, OnTap);
            items.Add(item);
        }

        ListView.AddItems(items);
    }

    protected virtual SceneObject GetPrefab(AdvSelection selection)
    {
        if (string.IsNullOrEmpty(selection.PrefabName))
            return ListView.ItemPrefab;

        var prefab = prefabList.Find(candidate => candidate.Name == selection.PrefabName);
        if (prefab is null)
            EngineLog.Error("Not found Selection Prefab : " + selection.PrefabName);
        // An unknown template name is logged but still yields the default button, so the choice is
        // not lost.
        return prefab ?? ListView.ItemPrefab;
    }

    protected virtual void CallbackCreateItem(SceneObject item, int index) =>
        item.GetComponentInChildren<AdvUguiSelection>()?.Init(Engine.SelectionManager.Selections[index], OnTap);

    protected virtual void OnTap(AdvUguiSelection item)
    {
        // Select raises OnClear before it returns, so the items, this one included, have already
        // been dismissed and the call below finds an empty list.
        Engine.SelectionManager.Select(item.Data!);
        Dismiss();
    }

    private void Dismiss()
    {
        ClearAll();
        CvsGo?.SetActive(false);
    }
}
