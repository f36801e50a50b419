namespace Jex;

/// <summary>Lets the player reorder a row by dragging one of its items past the others.</summary>
public class HorizontalDragSwapGroup : Component
{
    /// <summary>For the caller's own use.</summary>
    public int ItemWidth;

    /// <summary>How near, with the x of <see cref="DragOffset"/> added, an item must come to a slot to take it.</summary>
    public int Distance;

    public Vector2 DragOffset;

    /// <summary>The slots: the anchored positions that the items had at <see cref="Init"/>.</summary>
    public List<Vector2> PosList = [];

    /// <summary>Called with the slot of the item that is picked up.</summary>
    public Action<int>? OnItemPicked;

    public Action? OnItemDroped;

    /// <summary>In the order of their slots, from <see cref="RefreshItems"/> on.</summary>
    public HorizontalDragSwapItem[] Items = [];

    private HorizontalDragSwapItem? dragged;

    /// <summary>Takes the active items below the group, and their positions as the slots.</summary>
    public void Init()
    {
        Items = GetComponentsInChildren<HorizontalDragSwapItem>();
        PosList.Clear();
        foreach (var item in Items)
        {
            item.Pos = item.RectTransform.AnchoredPosition;
            PosList.Add(item.Pos);
            item.Uid = PosList.Count;
        }
    }

    /// <summary>Numbers the items from left to right and lets the enabled ones be dragged, if there are two or more.</summary>
    public void RefreshItems()
    {
        // Not by the items' own comparison, which never says "equal" and so can derail a sort.
        Items = [.. Items.OrderBy(item => item.RectTransform.AnchoredPosition.X)];
        foreach (var (index, item) in Items.Index())
            item.OriginIndex = item.Index = index;

        var usable = Array.FindAll(Items, item => item.Enabled);
        if (usable is [var only])
        {
            only.Enabled = false;
            return;
        }

        foreach (var item in usable)
        {
            item.DragItemSelectedAction = (picked, selected) => selected ? Pick(picked) : Drop();
            (item.PosMin, item.PosMax) = (PosList[0].X, PosList[usable[^1].Index].X);
        }
    }

    public void Test()
    {
    }

    protected override void OnUpdate()
    {
        if (dragged is not { IsAlive: true } item)
            return;

        var (slot, x, reach) = (item.Index, item.RectTransform.AnchoredPosition.X, Distance + DragOffset.X);
        if (slot > 0 && x < PosList[slot - 1].X + reach)
            Swap(item, Items[slot - 1]);
        if (slot < PosList.Count - 1 && x > PosList[slot + 1].X - reach)
            Swap(item, Items[slot + 1]);
    }

    private bool Pick(HorizontalDragSwapItem item)
    {
        if (dragged.Exists())
            return false;

        dragged = item;
        item.RectTransform.SetAsLastSibling();
        OnItemPicked?.Invoke(item.Index);
        return true;
    }

    private bool Drop()
    {
        if (dragged is not { } item)
            return false;

        item.TweenPosition();
        item.RectTransform.SiblingIndex = item.Index;
        dragged = null;
        OnItemDroped?.Invoke();
        return true;
    }

    private void Swap(HorizontalDragSwapItem held, HorizontalDragSwapItem passed)
    {
        (held.Index, passed.Index) = (passed.Index, held.Index);
        (Items[held.Index], Items[passed.Index]) = (held, passed);
        (held.Pos, passed.Pos) = (PosList[held.Index], PosList[passed.Index]);
        passed.TweenPosition();
    }
}

/// <summary>Settings of a reorderable row, for the game logic's own use.</summary>
public class DragSwapParams
{
    public Vector2 DragOffset;
}
