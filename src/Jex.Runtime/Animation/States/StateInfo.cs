namespace Jex.Runtime.Animation;

/// <summary>Where a <see cref="StateAnimator"/> stands in a state.</summary>
/// <param name="NameHash">The hash of the state's name.</param>
/// <param name="FullPathHash">The hash of the graph's name, a dot and the state's name.</param>
/// <param name="Length">Seconds that one pass of the state takes.</param>
/// <param name="NormalizedTime">Passes played; it goes on rising beyond 1.</param>
public readonly record struct StateInfo(int NameHash, int FullPathHash, float Length, float NormalizedTime);
