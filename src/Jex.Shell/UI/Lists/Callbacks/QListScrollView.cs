namespace Jex;

public class QScrollViewParams : ListSettings
{
    /// <summary>A rectangle that is made as long as the content, up to the length of the viewport.</summary>
    public RectTransform? FollowSizeRect;
}

/// <summary>A virtualised list that keeps no data: the screen sets its count and fills its holders through callbacks.</summary>
public class QListScrollView : ListAdapter<QScrollViewParams, QItemHolder>
{
    private const float ScrollSeconds = 0.2f;

    /// <summary>The item count for a <see cref="DiscreteScrollbar"/> below the list.</summary>
    public Func<int>? GetNowCount;

    public Action<int, QItemHolder>? OnCreatedHolder;
    public Action<QItemHolder>? OnHolderDestroy;
    public Action<QItemHolder>? OnHolderDisable;

    /// <summary>The holder must show the item of its index.</summary>
    public Action<QItemHolder>? OnHolderUpdate;

    /// <summary>The holder is about to show the given item or, for -1, to be deactivated.</summary>
    public Action<QItemHolder, int>? OnRecycleOrDisable;

    private int holderID;

    /// <summary>Scrolls the item to the start of the viewport, unless a smooth scroll is running already.</summary>
    public void SmoothScrollTo(int index) => SmoothScrollTo(index, ScrollSeconds, replace: false);

    public void RefreshUI() => UpdateVisibleItems();

    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (SceneObject.TryGetComponentInChild<DiscreteScrollbar>(includeInactive: false, out var bar))
            bar.CountItems = () => GetNowCount?.Invoke() ?? 0;
    }

    protected override void OnItemsRefreshed(int prevCount, int newCount) =>
        Settings.FollowSizeRect?.SetSizeAlong((int)Settings.Axis, (float)Math.Min(ContentSize, ViewportSize));

    protected override QItemHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new QItemHolder { HolderID = ++holderID };
        holder.Init(Settings.ItemTemplate, Content, itemIndex);
        OnCreatedHolder?.Invoke(itemIndex, holder);
        return holder;
    }

    protected override void UpdateViewsHolder(QItemHolder holder)
    {
        OnHolderUpdate?.Invoke(holder);
        if (holder.ContentSizeFitter is not null)
            ScheduleTwinPass();
    }

    protected override void OnBeforeRecycleOrDisableViewsHolder(QItemHolder holder, int newItemIndex)
    {
        OnRecycleOrDisable?.Invoke(holder, newItemIndex);
        if (newItemIndex == -1)
            OnHolderDisable?.Invoke(holder);
    }

    protected override void OnBeforeDestroyViewsHolder(QItemHolder holder, bool isActive) => OnHolderDestroy?.Invoke(holder);
}
