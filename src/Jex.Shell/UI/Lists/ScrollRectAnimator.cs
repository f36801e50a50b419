/*
 * Clones the template once per item at a fixed interval and slides the content when the row is
 * wider than the viewport. Show resets the state and computes both ends of the slide; OnUpdate
 * then reveals the cells that are due and moves the content, until Finish gives control back to
 * the scroll rect. ForceStopAnimator reveals the rest and finishes in one call.
 */
namespace Jex;

/// <summary>Reveals the items of a horizontal scroll rect one by one while its content slides to the end.</summary>
public class ScrollRectAnimator : Component
{
    /// <summary>The template of a cell, with a slot list and an animator.</summary>
    public Transform Prefab = null!;

    /// <summary>The seconds between two cells.</summary>
    public float DelayTime = 0.2f;

    public int ViewPortSize;
    /// <summary>
    /// The width of one cell. It is not measured from the template, so a mismatch makes Show
    /// compute a wrong end position.
    /// </summary>
    public int ItemSize;

    /// <summary>The items of the running or the last reveal.</summary>
    [Transient]
    public List<OSACellData> List = [];

    /// <summary>Called for every cell before it is filled.</summary>
    public Action<ItemCell>? CreateItemCell;

    private ScrollRect? _scrollRect;
    private RowLayout? _horizontalLayoutGroup;
    private int _nowIndex = -1;
    private float _nowTimer;
    private float _startPos;
    private float _endPos;

    public ScrollRect? ScrollRect => _scrollRect ??= GetComponent<ScrollRect>();

    public bool Playing { get; private set; }

    private RectTransform Content => ScrollRect!.Content!;

    public void Show(List<OSACellData> list)
    {
        var row = _horizontalLayoutGroup ??= Content.GetComponent<RowLayout>()!;
        DestoryAllCell();
        List = list;

        var total = row.Padding.Total(Axis.Horizontal) + ItemSize * list.Count + MathF.Max(0, row.Spacing * (list.Count - 1));
        (_nowIndex, _nowTimer) = (-1, 0);
        _startPos = row.Spacing + row.Padding.Left;
        // Only an overflowing row slides: a viewport of 500 and eight items of 100, spaced by 10
        // without padding, give a total of 870 and an end of -370.
        _endPos = total < ViewPortSize ? 0 : ViewPortSize - total;
        MoveContent(_endPos != 0 ? _startPos : 0);
        ScrollRect!.Enabled = false;
        Playing = true;
    }

    /// <summary>Shows the remaining cells at once.</summary>
    public void ForceStopAnimator(CancellationToken token = default)
    {
        RevealUpTo(List.Count - 1, CellStates.End);
        Finish();
    }

    public void DestoryAllCell() => ScrollRect?.Content?.DestroyChildren();

    protected override void OnUpdate()
    {
        if (!Playing)
            return;

        // The first cell is due at time 0, and the reveal finishes one interval after the last
        // cell. An interval of 0 or less makes everything due in the first update.
        var due = DelayTime > 0 ? (int)(_nowTimer / DelayTime) : List.Count;
        RevealUpTo(Math.Min(due, List.Count - 1), CellStates.FirstEnd);
        if (due >= List.Count || !Playing)
        {
            Finish();
            return;
        }

        _nowTimer += Clock.DeltaTime;
        // The slide waits two intervals and ends together with the reveal: five cells at 0.2
        // seconds slide from 0.4 to 1.0.
        var sliding = _nowTimer - 2 * DelayTime;
        if (sliding > 0 && _endPos != 0)
            MoveContent(Scalar.Lerp(_startPos, _endPos, sliding / (DelayTime * (List.Count - 2))));
    }

    private void RevealUpTo(int last, string state)
    {
        while (_nowIndex < last)
        {
            var root = Prefab.SceneObject.Clone(Content);
            root.SetActive(true);
            // The index advances before the callback, so a callback that calls ForceStopAnimator
            // continues with the next cell and does not make this one twice.
            var cell = new ItemCell(root.Transform, ++_nowIndex);
            CreateItemCell?.Invoke(cell);
            cell.RefList!.Inject(List[cell.ItemIndex].InjectInfos ?? []);
            cell.Animator!.Play(state);
        }
    }

    private void Finish()
    {
        Playing = false;
        MoveContent(_endPos);
        ScrollRect!.HorizontalNormalizedPosition = 1;
        ScrollRect.Enabled = true;
    }

    private void MoveContent(float x) => Content.AnchoredPosition = Content.AnchoredPosition with { X = x };

    /// <summary>The parts of one revealed cell.</summary>
    public class ItemCell(Transform root, int itemIndex)
    {
        public ComponentRefList? RefList = root.GetComponentInChildren<ComponentRefList>();
        public CommonButton? Btn = root.GetComponentInChildren<CommonButton>();
        public StateAnimator? Animator = root.GetComponentInChildren<StateAnimator>();
        public Transform Root = root;
        public int ItemIndex = itemIndex;
    }
}
