/// <summary>Describes a change of one of a feature's shader values over time.</summary>
public class ShaderPropertyTransition(string featureName)
{
    public string FeatureName = featureName;
    public float Duration;

    /// <summary>Removes the component that ran the transition once it is over.</summary>
    public bool AutoDisable;
}

/// <summary>A transition of a float.</summary>
public sealed class FloatValueTransition(string featureName) : ShaderPropertyTransition(featureName)
{
    public ShaderFloatProperty StartVal = new();
    public float EndVal;
}

/// <summary>A transition of a colour.</summary>
public sealed class ColorValueTransition(string featureName) : ShaderPropertyTransition(featureName)
{
    public ShaderColorProperty StartVal = new();
    public Color EndVal;
}
