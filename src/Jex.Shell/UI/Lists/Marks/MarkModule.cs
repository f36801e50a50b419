namespace Jex;

/// <summary>Keeps a mark object for each chosen item index, so that a mark follows its item from holder to holder.</summary>
public abstract class MarkModule : Component
{
    public SceneObject MarkPrefab = null!;

    /// <summary>How many items can be chosen at a time.</summary>
    public int Max;

    /// <summary>Called when an item is refused because <see cref="Max"/> is reached.</summary>
    public Action? ReachMaxWarning;

    private readonly Dictionary<int, SceneObject> _map = [];

    /// <summary>The indexes, in the order they were chosen.</summary>
    protected abstract List<int> Chosen { get; }

    /// <summary>Chooses the holder's item and shows its mark under the holder's root; false when it is refused.</summary>
    public bool CreateMark(ViewHolder holder) => Choose(holder.ItemIndex, holder.Root);

    public void ClearMark(ViewHolder holder) => Unchoose(holder.ItemIndex);

    /// <summary>Hides the mark; the item stays chosen.</summary>
    public void DisableMark(ViewHolder holder) => MarkOf(holder.ItemIndex)?.SetActive(false);

    public void ToggleMark(ViewHolder holder)
    {
        if (Chosen.Contains(holder.ItemIndex))
            ClearMark(holder);
        else
            CreateMark(holder);
    }

    /// <summary>Hides the marks and forgets them and the choices.</summary>
    public void ClearAll() => Forget(mark => mark.SetActive(false));

    public void DestroyAll() => Forget(mark => mark.Destroy());

    protected bool Choose(int index, Transform parent)
    {
        var isNew = !Chosen.Contains(index);
        if (isNew && Chosen.Count >= Max)
        {
            ReachMaxWarning?.Invoke();
            return false;
        }

        var mark = _map[index] = MarkOf(index) ?? MarkPrefab.Clone(parent);
        mark.Transform.SetParent(parent);
        OnMarkPlaced(mark);
        mark.SetActive(true);
        if (isNew)
            Chosen.Add(index);
        return true;
    }

    protected void Unchoose(int index)
    {
        if (Chosen.Remove(index))
            MarkOf(index)?.SetActive(false);
    }

    protected virtual void OnMarkPlaced(SceneObject mark)
    {
    }

    // A mark is destroyed along with the holder that last showed it.
    private SceneObject? MarkOf(int index) => _map.GetValueOrDefault(index) is { IsDestroyRequested: false } mark ? mark : null;

    private void Forget(Action<SceneObject> dispose)
    {
        foreach (var mark in _map.Values.Where(mark => mark.IsAlive))
            dispose(mark);
        _map.Clear();
        Chosen.Clear();
    }
}
