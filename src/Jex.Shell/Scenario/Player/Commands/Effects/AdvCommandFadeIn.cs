namespace Vorla;

/// <summary>Uncovers a camera's picture and switches the fade off.</summary>
public sealed class AdvCommandFadeIn(StringGridRow row) : AdvCommandFadeBase(row, inverse: true);
