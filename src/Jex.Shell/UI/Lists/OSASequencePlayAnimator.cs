namespace Jex;

/// <summary>Reveals the freshly bound cells of the view on its object one after another, each once it is filled.</summary>
public class OSASequencePlayAnimator : Component, OSAPlayAnimatorInterface
{
    /// <summary>The seconds between two cells.</summary>
    public float Delay = 0.1f;

    /// <summary>True while no sequence is prepared or running.</summary>
    public bool StopAnimator;

    private readonly List<int> _playingList = [];
    private ItemScroller? _osa;
    private OSARefreshDelegateInterface? _osaRefresh;

    public bool GetStopPlayAnimator => StopAnimator;

    private string SequenceKey => $"OSASequencePlayAnimator_{GetHashCode()}_Token";

    public void RefreshItems(List<OSACellData> list)
    {
        // A view may be refreshed while its object has never been active.
        Connect();
        if (list.Count == 0)
            return;

        StopAnimator = false;
        _osa?.StopMovement();
        _playingList.Clear();
    }

    public void StartPlayAnimator() => PlayAsync(CancellationTokenMgr.GetNew(SequenceKey).Token).Forget();

    public void ForceStopAnimator()
    {
        StopAnimator = true;
        CancellationTokenMgr.Cancel(SequenceKey);
    }

    protected override void OnCreate() => Connect();

    protected override void OnDestroy()
    {
        _osaRefresh?.AddItem -= AddItem;
        ForceStopAnimator();
    }

    private void Connect()
    {
        if (_osaRefresh is not null)
            return;

        _osa = GetComponent<ItemScroller>();
        _osaRefresh = GetComponent<OSARefreshDelegateInterface>()
            ?? throw new InvalidOperationException($"'{Name}' has a sequence animator but no data-bound view.");
        _osaRefresh.AddItem += AddItem;
    }

    private void AddItem(int index)
    {
        // Once: a cell that is bound again before its turn would otherwise vanish and appear a second time.
        if (!StopAnimator && !_playingList.Contains(index))
            _playingList.Add(index);
    }

    private async Task PlayAsync(CancellationToken token)
    {
        _playingList.Sort();
        while (_playingList.Count > 0 && !StopAnimator)
        {
            var index = _playingList[0];
            _playingList.RemoveAt(0);
            if (CancellationTokenMgr.TryGet(_osaRefresh!.GetCellRefreshUniTask(index)) is { } fill)
                await Frames.Until(() => fill.IsCancellationRequested, token);

            if (_osaRefresh.GetCellAnimator(index) is { } animator)
            {
                animator.Play(CellStates.FirstEnd);
                await Frames.Delay((int)MathF.Round(Delay * 1000), token);
            }
        }

        StopAnimator = true;
    }
}
