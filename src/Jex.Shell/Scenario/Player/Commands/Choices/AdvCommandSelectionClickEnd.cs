namespace Vorla;

/// <summary>Closes a run of clickable choices; only a custom command factory creates it.</summary>
public class AdvCommandSelectionClickEnd(StringGridRow row) : AdvCommandSelectionEnd(row);
