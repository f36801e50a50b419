namespace Vorla;

/// <summary>Covers a camera's picture and leaves it covered.</summary>
public sealed class AdvCommandFadeOut(StringGridRow row) : AdvCommandFadeBase(row, inverse: false);
