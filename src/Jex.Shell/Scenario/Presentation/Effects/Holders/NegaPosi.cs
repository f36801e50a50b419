namespace Vorla;

/// <summary>Stands for a negative, which has no parameters.</summary>
public sealed class NegaPosi : ImageEffectBase;
