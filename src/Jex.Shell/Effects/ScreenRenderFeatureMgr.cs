namespace Jex;

/// <summary>Holds the effect registry that the game logic installs. Without one no effect runs.</summary>
public static class ScreenRenderFeatureMgr
{
    public static IScreenRenderFeatureInstance? Instance { get; set; }

    /// <summary>Asks the registry to move one of a feature's values over time.</summary>
    public sealed class FloatTweener
    {
        public string FeatureName = "";
        public string PropertyName = "";
        public float Start;
        public float End;
        public float Duration;
        public bool DisableOnCompelte;
    }
}
