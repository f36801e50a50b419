namespace Jex;

/// <summary>Marks the selected items of a list or a grid. A mark sits at its anchor in the cell.</summary>
public class OSASelectionMarkModule : MarkModule
{
    public List<int> Selected = [];

    protected override List<int> Chosen => Selected;

    /// <summary>Selects the holder's item and shows its mark under the target, or under the holder's root without one.</summary>
    public bool CreateMarkToTargetParent(ViewHolder holder, Transform? target) =>
        Choose(holder.ItemIndex, target.OrNull() ?? holder.Root);

    public void ClearMarkByIndex(int index) => Unchoose(index);

    protected override void OnMarkPlaced(SceneObject mark) => (mark.Transform as RectTransform)?.AnchoredPosition = Vector2.Zero;
}
