/*
 * Translates a page control into the three flags that AdvPage consults when a text ends or another
 * is added.
 */
namespace Vorla;

/// <summary>What follows a text: the value of a row's PageCtrl column.</summary>
public enum AdvPageControllerType
{
    InputBrPage,
    KeepText,
    Next,
    Input,
    Br,
    InputBr,
    BrPage,
}

/// <summary>The page control of the current text, as flags.</summary>
public class AdvPageController
{
    public bool IsKeepText { get; private set; }

    public bool IsWaitInput { get; private set; }

    public bool IsBr { get; private set; }

    public static bool IsPageEndType(AdvPageControllerType type) =>
        type is AdvPageControllerType.InputBrPage or AdvPageControllerType.BrPage;

    public static bool IsWaitInputType(AdvPageControllerType type) =>
        type is AdvPageControllerType.InputBrPage or AdvPageControllerType.Input or AdvPageControllerType.InputBr;

    public static bool IsBrType(AdvPageControllerType type) => type is AdvPageControllerType.Br or AdvPageControllerType.InputBr;

    /// <summary>
    /// Replaces all three flags; InputBr, for example, sets every one. AdvPage reads IsBr before
    /// calling this, because the break left by the previous control adds one character to the
    /// revealed length.
    /// </summary>
    public void Update(AdvPageControllerType type)
    {
        IsKeepText = !IsPageEndType(type);
        IsWaitInput = IsWaitInputType(type);
        IsBr = IsBrType(type);
    }

    /// <summary>
    /// Leaves the same flags as BrPage: no wait, no break and no kept text.
    /// </summary>
    public void Clear() => IsKeepText = IsWaitInput = IsBr = false;
}
