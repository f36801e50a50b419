using System.Globalization;

namespace Jex;

/// <summary>A view whose cells go through the steps of <see cref="CellBinding"/>.</summary>
internal interface IBoundView
{
    /// <summary>The first part of the view's cell keys.</summary>
    string TokenKey { get; }

    OSAPlayAnimatorInterface? OSAPlayAnimatorInterface { get; }
}

/// <summary>
/// The life of a cell in any data-bound view: bound, filled, recycled. A cell's key is in the token registry for as long as
/// its fill runs, which is what a sequence animator waits on.
/// </summary>
internal static class CellBinding
{
    extension(IBoundView view)
    {
        /// <summary>The cell's key, or the empty text when there is no cell.</summary>
        public string KeyOf(IBoundCell? cell) => cell is null ? "" : view.TokenKey + "_" + cell.TokenKey;

        /// <summary>Overtakes the cell's earlier fill, and gives the token for the new one.</summary>
        public CancellationToken BeginBinding(IBoundCell cell, OSACellData item, bool playAni)
        {
            cell.Root.Name = item.Id.ToString(CultureInfo.InvariantCulture);
            if (playAni)
                cell.Animator?.Play(CellStates.Begin);
            return CancellationTokenMgr.GetNew(view.KeyOf(cell)).Token;
        }

        /// <summary>Fills the slots. Unless it is overtaken, it reveals the cell and releases its key however it ends.</summary>
        public async Task FillAsync(IBoundCell cell, OSACellData item, ComponentRefInjectInfo? extra, CancellationToken token)
        {
            try
            {
                if (cell.ComponentRefList is not { } slots)
                    return;

                (view as IMarkedView)?.ShowSelection(cell, item);

                // Even without records: starting a fill is what turns away the late assets of the one before.
                await slots.FullyInjectUniTaskAsync(item.InjectInfos ?? []);
                if (extra is not null && !token.IsCancellationRequested)
                    slots.InjectInfo(extra);
            }
            finally
            {
                if (!token.IsCancellationRequested)
                {
                    if (view.OSAPlayAnimatorInterface is not { GetStopPlayAnimator: false })
                        cell.Animator?.Play(CellStates.End);
                    CancellationTokenMgr.Cancel(view.KeyOf(cell));
                }
            }
        }

        /// <summary>Leaves the cell in its begin state until it is bound again.</summary>
        public void Recycle(IBoundCell cell)
        {
            CancellationTokenMgr.Cancel(view.KeyOf(cell));
            cell.Animator?.Play(CellStates.Begin);
        }

        /// <summary>Ends a fill that would otherwise resume on a destroyed cell.</summary>
        public void AbandonFill(IBoundCell cell)
        {
            if (CancellationTokenMgr.TryGet(view.KeyOf(cell)) is not null)
                CancellationTokenMgr.Cancel(view.KeyOf(cell));
        }

        /// <summary>Prepares a sequence for an animated refresh, and stops the running one for a plain refresh.</summary>
        public void PrepareSequence(List<OSACellData> data, bool animated)
        {
            if (animated)
                view.OSAPlayAnimatorInterface?.RefreshItems(data);
            else
                view.OSAPlayAnimatorInterface?.ForceStopAnimator();
        }
    }

    public static void RemoveRedDotListeners(this ViewHolder holder)
    {
        foreach (var badge in holder.Root.GetComponentsInChildren<RedDot>(includeInactive: true))
            badge.RemoveListener();
    }
}
