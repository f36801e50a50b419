namespace Jex.Runtime.Input;

/// <summary>What the event system hands to a receiver; the base of pointer and move events.</summary>
public class UiEvent(UiEventSystem? system)
{
    public UiEventSystem? System { get; } = system;

    /// <summary>Set by a receiver of the per-frame selection event to keep the keys from navigating or submitting.</summary>
    public bool Used { get; set; }
}

/// <summary>An arrow-key step away from the selected object.</summary>
public sealed class MoveEvent(UiEventSystem? system) : UiEvent(system)
{
    /// <summary>One of the four unit vectors along the axes.</summary>
    public Vector2 Direction { get; set; }
}
