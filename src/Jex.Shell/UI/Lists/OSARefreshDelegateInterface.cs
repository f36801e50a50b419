namespace Jex;

/// <summary>What a sequence animator needs of a data-bound view. In a grid, an item index is a cell index.</summary>
public interface OSARefreshDelegateInterface
{
    /// <summary>Raised with the item index whenever a holder is bound.</summary>
    event Action<int>? AddItem;

    event Action? StopAnimator;

    /// <summary>The key under which the fill of a visible item is registered while it runs; empty for any other item.</summary>
    string GetCellRefreshUniTask(int index);

    StateAnimator? GetCellAnimator(int index);
}
