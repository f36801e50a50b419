namespace Jex;

/// <summary>Marks an effect of the game logic that has a strength.</summary>
public interface IImageEffectBaseStrengthUrp;
