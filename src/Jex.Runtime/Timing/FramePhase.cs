namespace Jex.Runtime.Timing;

/// <summary>The points of a frame at which services work, in order.</summary>
public enum FramePhase
{
    /// <summary>Queued device events become this frame's input state.</summary>
    Input,
    UiEvents,

    /// <summary>After the components' fixed updates, once per fixed step.</summary>
    FixedStep,

    /// <summary>After the components' updates and before due tasks: requests, sound and movies.</summary>
    Services,

    /// <summary>After due tasks and routines.</summary>
    Tweens,
    Clips,
    Timelines,
    Skeletons,
    Particles,
    CameraRig,

    /// <summary>After late updates and deferred destruction.</summary>
    Layout,
    Meshes,
    Draw,

    /// <summary>After the end-of-frame waits.</summary>
    EndOfFrame,
}
