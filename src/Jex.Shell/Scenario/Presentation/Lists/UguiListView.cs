/*
 * Fills a scroll view with copies of a prefab, lays them out and shows arrows while content
 * overflows. CreateItems clears the old items, adds the new ones and starts Reposition, which
 * waits for the layout rebuild, places the content, decides whether scrolling is needed and fades
 * the items in. OnUpdate then keeps the arrows in step with the scroll position.
 */
namespace Vorla;

/// <summary>A scrolling list of copies of one item, with an arrow at each end beyond which more items lie.</summary>
[Requires(typeof(ScrollRect))]
public class UguiListView : Component
{
    private const float FadeInSeconds = 0.06f;
    private const float EndTolerance = 0.001f;

    public SceneObject? ItemPrefab;
    public CanvasGroup? ContentCanvasGroup;

    [Authored] private Type scrollType;
    [Authored] private bool isStopScroolWithAllInnner = true;
    [Authored] private bool isAutoCenteringOnRepostion;
    private readonly List<SceneObject> items = [];

    /// <summary>
    /// The values serve as vector indices in SpareLength: 0 picks X and 1 picks Y.
    /// </summary>
    public enum Type
    {
        Horizontal,
        Vertical,
    }

    public Type ScrollType => scrollType;

    public RectTransform Content => field ??= ScrollRect.Content!;

    /// <summary>Scrolling is switched off while every item fits.</summary>
    public bool IsStopScroolWithAllInnner => isStopScroolWithAllInnner;

    public bool IsAutoCenteringOnRepostion => isAutoCenteringOnRepostion;

    public UguiAlignGroup? PositionGroup => field ??= Content.GetComponent<UguiAlignGroup>();

    public ScrollRect ScrollRect => field ??= GetComponent<ScrollRect>()!;

    public RectTransform ScrollRectTransform => RectTransform;

    public SceneObject? MinArrow { get; set; }

    public SceneObject? MaxArrow { get; set; }

    public List<SceneObject> Items => items;

    private bool IsVertical => scrollType == Type.Vertical;

    /// <summary>How much longer the view is than its content; negative when the content overflows.</summary>
    private float SpareLength => (ScrollRectTransform.Size - Content.Size)[(int)scrollType];

    public void CreateItems(int itemNum, Action<SceneObject, int>? callbackCreateItem)
    {
        ClearItems();
        for (var i = 0; i < itemNum; i++)
        {
            items.Add(Content.AddChildPrefab(ItemPrefab!));
            callbackCreateItem?.Invoke(items[i], i);
        }

        // Not awaited, so CreateItems returns before the items are placed and visible.
        Reposition(AdvEngineTokenMgr.GetNew($"UguiListView_{GetHashCode()}_Token").Token).Forget();
    }

    public void AddItems(List<SceneObject> newItems)
    {
        foreach (var item in newItems)
            Content.AddChild(item);
    }

    public void ClearItems()
    {
        items.Clear();
        Content.DestroyChildren();
        ScrollRect.StopMovement();
        if (ContentCanvasGroup is null)
            return;
        // A fade still running would raise the alpha again after it is set to 0.
        Tweens.Kill(ContentCanvasGroup);
        ContentCanvasGroup.Alpha = 0;
    }

    public async Task Reposition(CancellationToken token)
    {
        await JexUtil.RebuildContentLayoutAsync(Content.SceneObject, token);
        // The list may have been destroyed during the wait.
        if (!IsAlive)
            return;

        Content.AnchoredPosition = Vector2.Zero;
        ScrollRect.StopMovement();
        if (PositionGroup is null)
        {
            EngineLog.Error("AlignGroup Component is not attached on ScrollRect Content");
            return;
        }

        // Must come before SpareLength is read, since an auto-resizing group changes the content's
        // length here.
        PositionGroup.Reposition();
        // A view of 500 with content of 420 spares 80, so scrolling stops; content of 620 gives
        // -120 and scrolls. An exact fit counts as fitting.
        var isAllInside = isStopScroolWithAllInnner && SpareLength >= 0;
        ScrollRect.Horizontal = !IsVertical && !isAllInside;
        ScrollRect.Vertical = IsVertical && !isAllInside;
        if (isAutoCenteringOnRepostion)
            Centre(isAllInside);
        if (IsVertical && ScrollRect.VerticalScrollbar is { } scrollbar)
        {
            scrollbar.Direction = TrackDirection.BottomToTop;
            scrollbar.Value = 0;
        }

        ScrollRect.Enabled = !isAllInside;
        _ = ContentCanvasGroup?.TweenAlpha(1, FadeInSeconds);
    }

    protected override void OnUpdate()
    {
        var overflows = SpareLength < 0;
        // The vertical position runs from 1 at the start down to 0, so it is flipped to grow from
        // the start as the horizontal one does.
        var fromStart = IsVertical ? 1 - ScrollRect.VerticalNormalizedPosition : ScrollRect.HorizontalNormalizedPosition;
        MinArrow?.SetActive(overflows && fromStart > EndTolerance);
        MaxArrow?.SetActive(overflows && fromStart < 1 - EndTolerance);
    }

    /// <summary>
    /// Content that fits is shifted by half the spare length, 40 for a spare of 80; otherwise the
    /// scroll position goes to the middle.
    /// </summary>
    private void Centre(bool isAllInside)
    {
        if (isAllInside)
            Content.AnchoredPosition = IsVertical ? new Vector2(0, -SpareLength / 2) : new Vector2(SpareLength / 2, 0);
        else if (IsVertical)
            ScrollRect.VerticalNormalizedPosition = 0.5f;
        else
            ScrollRect.HorizontalNormalizedPosition = 0.5f;
    }
}
