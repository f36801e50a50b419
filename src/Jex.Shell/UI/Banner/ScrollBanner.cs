namespace Jex;

/// <summary>
/// An endless strip of pages that advances by itself and can be dragged. Three holders serve any number of pages: after
/// each move the strip jumps back, and the holder that left the view goes to the other end.
/// </summary>
public partial class ScrollBanner : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    private const int HOLDER_LENGTH = 3;

    /// <summary>The strip; it must have a <see cref="RowLayout"/>.</summary>
    public RectTransform? Content;

    /// <summary>The template of a page, whose width is the page width.</summary>
    public RectTransform? ItemPrefab;

    /// <summary>The seconds that every slide takes.</summary>
    public float ReboundDur = 0.1f;

    /// <summary>The seconds between two automatic slides; 0 for none.</summary>
    public float NextDur = 5;

    /// <summary>The pixels a second from which a release is a flick.</summary>
    public float SpeedThreshold = 800;

    /// <summary>Whether pages are filled with preloading.</summary>
    public bool AsyncRefresh;

    public Action<ScrollBannerItemHolder>? CreateHolderAction;

    /// <summary>Awaited before a holder is filled.</summary>
    public Func<ScrollBannerItemHolder, ScrollBannerItemData, Task>? BeforeHolderRefresh;

    [Transient]
    public List<ScrollBannerItemData> ItemDatas = [];

    private readonly ScrollBannerItemHolder[] holders = new ScrollBannerItemHolder[HOLDER_LENGTH];
    private CanvasGroup rootGroup = null!;
    private RowLayout row = null!;
    private float restX;
    private float leftThreshold;
    private float rightThreshold;
    private float lastDelta;
    private float lastFrameTime;
    private float dragDistance;
    private float timer;
    private bool playing;
    private bool paused;
    private Tween? slide;

    /// <summary>Unbounded; the item on show is this modulo the item count.</summary>
    private int page;

    public int DataCount => ItemDatas.Count;

    public bool Moving => slide is { IsActive: true };

    private bool TakesDrags => !Moving && DataCount >= 2;

    private float ItemWidth => ItemPrefab!.Rect.Width;

    private float StripX
    {
        get => Content!.AnchoredPosition.X;
        set => Content!.AnchoredPosition = Content.AnchoredPosition with { X = value };
    }

    /// <summary>Builds the holders. Must come before everything else.</summary>
    public void Init()
    {
        rootGroup = GetOrAddComponent<CanvasGroup>();
        rootGroup.Hide();
        if (!Content.Exists())
            throw new InvalidOperationException("Content cannot be null!");
        row = Content.GetComponent<RowLayout>() ?? throw new InvalidOperationException("Content don`t have component HorizontalLayoutGroup");
        Content.GetOrAddComponent<SizeFitter>().Horizontal = FitMode.Preferred;
        Content.DestroyChildren();
        if (!ItemPrefab.Exists())
            throw new InvalidOperationException("ItemPrefab cannot be null!");

        for (var child = 0; child < HOLDER_LENGTH; child++)
        {
            var number = Wrap(child - 1, HOLDER_LENGTH);
            var copy = ItemPrefab.SceneObject.Clone(Content);
            copy.Name += number;
            holders[number] = new ScrollBannerItemHolder(copy.Transform);
            CreateHolderAction?.Invoke(holders[number]);
        }

        rightThreshold = -row.Padding.Left;
        restX = rightThreshold - ItemWidth - row.Spacing;
        leftThreshold = restX - ItemWidth - row.Spacing;
        Content.Pivot = Vector2.UnitY;
        Content.AnchoredPosition = new Vector2(restX, 0);
        InitPoints();
    }

    public void FillDatas(List<ScrollBannerItemData> datas)
    {
        ScrollBannerItemData[] items = [.. datas];
        ItemDatas.Clear();
        ItemDatas.AddRange(items);
    }

    /// <summary>Shows <see cref="ItemDatas"/> from the first; with no items the banner hides.</summary>
    public void Refresh()
    {
        FinishSlide();
        RecyclePoints();
        page = 0;
        if (DataCount == 0)
        {
            rootGroup.Hide();
            return;
        }

        rootGroup.Show();
        for (var neighbour = -1; neighbour <= 1; neighbour++)
        {
            HolderOf(neighbour).Root.SetAsLastSibling();
            Fill(neighbour);
        }

        ShowPoints();
        SelectPoint(0);
    }

    public void Play() => (timer, playing) = (0, true);

    public void Stop()
    {
        playing = false;
        FinishSlide();
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (TakesDrags)
            (timer, paused) = (0, true);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!TakesDrags)
            return;

        (lastDelta, lastFrameTime) = (eventData.Delta.X, Clock.DeltaTime);
        StripX += lastDelta;
        dragDistance += lastDelta;
        if (StripX >= rightThreshold)
        {
            page--;
            StepRight();
        }

        if (StripX <= leftThreshold)
        {
            page++;
            StepLeft();
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        paused = false;
        if (!TakesDrags)
            return;

        if (dragDistance != 0)
            Release();
        HolderOf(page).Index = ItemOf(page);
        SelectPoint(ItemOf(page));
    }

    protected override void OnUpdate()
    {
        if (!playing || paused || NextDur <= 0 || DataCount < 2 || (timer += Clock.DeltaTime) < NextDur)
            return;

        FinishSlide();
        SlideLeft();
        timer = 0;
        SelectPoint(ItemOf(page));
    }

    protected override void OnDisable()
    {
        paused = false;

        // A banner that is being destroyed has no use for another page.
        if (IsDestroyRequested || SceneObject.IsDestroyRequested)
            slide?.Kill();
        Stop();
    }

    private static int Wrap(int value, int length) => (value % length + length) % length;

    private int ItemOf(int pageIndex) => DataCount == 0 ? pageIndex : Wrap(pageIndex, DataCount);

    private ScrollBannerItemHolder HolderOf(int pageIndex) => holders[Wrap(pageIndex, HOLDER_LENGTH)];

    private void Release()
    {
        var isFlick = MathF.Abs(lastDelta / lastFrameTime) >= SpeedThreshold;
        if (!isFlick && 2 * MathF.Abs(dragDistance) < ItemWidth)
        {
            dragDistance = 0;
            SlideTo(restX);
        }
        else if (dragDistance > 0)
        {
            page--;
            SlideTo(rightThreshold).OnComplete(StepRight);
        }
        else
        {
            SlideLeft();
        }
    }

    private void SlideLeft()
    {
        page++;
        SlideTo(ItemWidth - Content!.Rect.Width + row.Padding.Right).OnComplete(StepLeft);
    }

    private Tween SlideTo(float x) => slide = Content!.TweenAnchoredX(x, ReboundDur);

    private void FinishSlide() => slide?.Advance(ReboundDur);

    private void StepRight()
    {
        (StripX, dragDistance) = (restX, 0);
        Content!.GetChild(Content.ChildCount - 1).SetAsFirstSibling();
        Fill(page - 1);
    }

    private void StepLeft()
    {
        (StripX, dragDistance) = (restX, 0);
        Content!.GetChild(0).SetAsLastSibling();
        Fill(page + 1);
    }

    private void Fill(int pageIndex)
    {
        if (DataCount > 0)
            FillAsync(HolderOf(pageIndex), ItemOf(pageIndex)).Forget();
    }

    private async Task FillAsync(ScrollBannerItemHolder holder, int index)
    {
        var (item, fill) = (ItemDatas[index], ++holder.Fills);
        holder.Index = index;
        if (BeforeHolderRefresh is not null)
            await BeforeHolderRefresh(holder, item);
        if (fill == holder.Fills)
            holder.Refresh(item, AsyncRefresh);
    }
}
