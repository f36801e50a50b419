namespace Jex;

/// <summary>The usual parts of a selectable item, looked up on any object.</summary>
public class CommonSelectionCell : ViewHolder
{
    public ComponentRefList? RefList;
    public CommonButton? Btn;
    public Transform? Mark;

    public virtual void CommonSelectionInit(Transform tr, int itemIndex)
    {
        RefList = tr.GetComponentInChildren<ComponentRefList>(includeInactive: true);
        ItemIndex = itemIndex;
        Root = tr.RectTransform;
        Btn = tr.GetComponentInChildren<CommonButton>(includeInactive: true);
        Mark = tr.Find("mark");
    }
}
