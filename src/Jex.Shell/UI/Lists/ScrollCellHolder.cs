namespace Jex;

/// <summary>The holder of the data-bound lists and of the date picker.</summary>
public class ScrollCellHolder : FittedItemHolder, IBoundCell
{
    /// <summary>The number that the next holder gets.</summary>
    public static long InitIndex;

    public Routine? RefreshCoroutine;
    public LayoutElement? rootLayoutElement;

    private readonly long _holderIndex = InitIndex++;

    public ComponentRefList? ComponentRefList { get; set; }
    public RectTransform? MarkCenter { get; set; }
    public StateAnimator? Animator { get; set; }

    public string TokenKey => $"ScrollCellHolder_Animator_Token_{_holderIndex}";

    public override void CollectViews()
    {
        base.CollectViews();
        ComponentRefList = Root.GetComponent<ComponentRefList>();
        MarkCenter = Root.Find("mark") as RectTransform;
        Animator = Root.GetComponent<StateAnimator>();
        rootLayoutElement = Root.GetComponent<LayoutElement>();
    }
}
