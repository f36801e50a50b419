namespace Vorla;

/// <summary>A choice among the events that a UI element can receive.</summary>
[Flags]
public enum UiEventMask
{
    BeginDrag = 1 << 0,
    Cancel = 1 << 1,
    Deselect = 1 << 2,
    Drag = 1 << 3,
    Drop = 1 << 4,
    EndDrag = 1 << 5,
    InitializePotentialDrag = 1 << 6,
    Move = 1 << 7,
    PointerClick = 1 << 8,
    PointerDown = 1 << 9,
    PointerEnter = 1 << 10,
    PointerExit = 1 << 11,
    PointerUp = 1 << 12,
    Scroll = 1 << 13,
    Select = 1 << 14,
    Submit = 1 << 15,
    UpdateSelected = 1 << 16,
}
