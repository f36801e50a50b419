namespace Jex.Runtime.Rendering;

/// <summary>An effect that adds passes to a camera's frame while it is switched on.</summary>
[AuthoredData]
public abstract class RenderFeature
{
    public string Name { get; set; } = "";

    /// <summary>A feature that is off costs nothing. One that is on has the frame drawn again even when nothing moved.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            if (!value)
                OnSwitchedOff();
        }
    } = true;

    /// <summary>Makes the feature's passes; runs each time a camera takes the feature on.</summary>
    public abstract void Create();

    public abstract void AddRenderPasses(CameraFrame frame);

    /// <summary>Lets go of whatever the feature keeps from frame to frame.</summary>
    protected virtual void OnSwitchedOff()
    {
    }
}
