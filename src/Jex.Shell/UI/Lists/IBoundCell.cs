namespace Jex;

/// <summary>What the holders of lists and of grids have in common.</summary>
public interface IBoundCell
{
    RectTransform Root { get; }
    int ItemIndex { get; }
    ComponentRefList? ComponentRefList { get; }

    /// <summary>The child "mark", under which marks are put.</summary>
    RectTransform? MarkCenter { get; }

    /// <summary>Plays the <see cref="CellStates"/>.</summary>
    StateAnimator? Animator { get; }

    /// <summary>Tells this holder from every other of its class.</summary>
    string TokenKey { get; }
}

/// <summary>The animator states of a cell.</summary>
internal static class CellStates
{
    /// <summary>Waiting for its content.</summary>
    public const string Begin = "RefreshBegin";

    public const string End = "RefreshEnd";

    /// <summary>Revealed as one of a sequence.</summary>
    public const string FirstEnd = "FirstRefreshEnd";
}
