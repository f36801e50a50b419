namespace Jex;

/// <summary>The holder of one cell of a data-bound grid.</summary>
public class GridCellViewsHolder : CellHolder, IBoundCell
{
    /// <summary>The number that the next holder gets.</summary>
    public static long InitIndex;

    private readonly long _holderIndex = InitIndex++;

    public ComponentRefList? ComponentRefList { get; set; }
    public RectTransform? MarkCenter { get; set; }
    public StateAnimator? Animator { get; set; }

    public string TokenKey => $"GridCellViewsHolder_Animator_Token_{_holderIndex}";

    public override void CollectViews()
    {
        base.CollectViews();
        ComponentRefList = Views.GetComponent<ComponentRefList>();
        MarkCenter = Views.Find("mark") as RectTransform;
        Animator = Root.GetComponent<StateAnimator>();
    }
}
