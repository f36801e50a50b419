namespace Jex;

/// <summary>Holds the roaming scene's default and focus cameras for the game logic.</summary>
public class RoamCamera : Component
{
    /// <summary>The one created last.</summary>
    public static RoamCamera? Instance;

    public VirtualCamera? Default;
    public VirtualCamera? Foucus;

    protected override void OnCreate() => Instance = this;
}
