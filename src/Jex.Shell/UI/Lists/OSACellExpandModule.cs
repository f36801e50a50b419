namespace Jex;

/// <summary>The size state of an expandable item.</summary>
public class OSACellExpandModule
{
    /// <summary>The expanded size, for the caller; -1 while unset.</summary>
    public float ExpandedSize = -1;

    /// <summary>From 0 when collapsed to 1 when expanded.</summary>
    public float ExpandedAmount;

    /// <summary>The cell's preferred width and height in the expandable grid.</summary>
    public Vector2 ComputedSize;

    private bool _hasPendingSizeChange = true;

    /// <summary>Setting it also unsets <see cref="ExpandedSize"/>; clearing it does not.</summary>
    public bool HasPendingSizeChange
    {
        get => _hasPendingSizeChange;
        set
        {
            _hasPendingSizeChange = value;
            if (value)
                ExpandedSize = -1;
        }
    }
}
