namespace Vorla;

/// <summary>Switches a screen effect on; it stays until it is switched off or the story ends.</summary>
public sealed class AdvCommandImageEffect(StringGridRow row) : AdvCommandImageEffectBase(row, inverse: false);
