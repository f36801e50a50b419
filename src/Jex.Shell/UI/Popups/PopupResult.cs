namespace Jex.Shared;

/// <summary>The answer of a popup.</summary>
public enum PopupResult
{
    Waiting,
    Cancel,
    Confirm,
}
