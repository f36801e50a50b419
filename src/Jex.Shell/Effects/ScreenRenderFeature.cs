namespace Jex;

/// <summary>A full-screen effect that the registry switches on and drives by name.</summary>
public abstract class ScreenRenderFeature : RenderFeature
{
    /// <summary>The last created feature of each name; the registry switches features on and off through it.</summary>
    public static readonly Dictionary<string, ScreenRenderFeature> FeatureMap = [];

    protected void AddToFeatureMap()
    {
        FeatureMap[Name] = this;
        IsActive = false;
    }
}

/// <summary>An effect made of one pass and its authored settings.</summary>
public abstract class ScreenRenderFeature<T1, T2> : ScreenRenderFeature
    where T1 : ScreenRenderFeaturePass<T2>, new()
    where T2 : ScreenRenderFeatureSettings, new()
{
    protected T1 m_pass = null!;
    public T2 m_settings = new();

    public override void Create()
    {
        m_pass = new T1 { FeatureName = Name };
        m_pass.SetSettings(m_settings);
        AddToFeatureMap();
    }

    public override void AddRenderPasses(CameraFrame frame)
    {
        if (ScreenRenderFeatureMgr.Instance?.HasFeature(m_pass.FeatureName) == true)
            m_pass.Setup(frame);
    }
}
