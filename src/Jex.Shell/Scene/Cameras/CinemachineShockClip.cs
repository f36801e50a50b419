using System.Globalization;

/// <summary>The timeline track of <see cref="CinemachineShockClip"/>s.</summary>
public class CinemachineShockTrack : Track;

/// <summary>A timeline clip that is tied to a camera brain.</summary>
public class CinemachineShockClip : ClipAsset
{
    [Transient] public CinemachineShockControlBehavior? RuntimeBehavior;

    /// <summary>The key of the brain among the director's bindings.</summary>
    public int BrainPropertyId;

    [Authored] private CinemachineShockControlBehavior template = new();

    public override ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner)
    {
        var behaviour = (CinemachineShockControlBehavior)template.Copy();
        behaviour.Brain = director.Resolve<CameraBrain>(BrainPropertyId.ToString(CultureInfo.InvariantCulture));
        return behaviour;
    }
}
