namespace Vorla;

/// <summary>Switches a screen effect off, once it has faded or its animation has played.</summary>
public sealed class AdvCommandImageEffectOff(StringGridRow row) : AdvCommandImageEffectBase(row, inverse: true);
