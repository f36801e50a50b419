namespace Jex.Runtime.Animation;

/// <summary>What a clip does at its end. Story sheets spell these names.</summary>
public enum WrapMode
{
    /// <summary>The same as <see cref="Once"/>.</summary>
    Default,
    Once,
    Loop,
    PingPong,

    /// <summary>Holds the last pose and never ends.</summary>
    ClampForever,

    Clamp = Once,
}
