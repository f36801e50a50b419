namespace Vorla;

/// <summary>How a character's motion is played.</summary>
public enum MotionPlayType
{
    Default,
    Loop,
    PingPong,
    IdleOnEnd,
    NoReplay,
    RandomGroup,
}

/// <summary>Decides whether asking for a motion starts it again.</summary>
public static class MotionPlayTypeUtil
{
    public static bool CheckReplayMotion(string? currentMotion, string? nextMotion, MotionPlayType playType) =>
        currentMotion != nextMotion || playType is not (MotionPlayType.Loop or MotionPlayType.NoReplay);
}
