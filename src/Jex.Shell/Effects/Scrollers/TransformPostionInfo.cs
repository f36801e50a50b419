namespace Jex;

/// <summary>Tells how far its object has moved since the previous frame.</summary>
public class TransformPostionInfo : Component
{
    private Transform mTransform = null!;

    public Vector3 PrePostion { get; private set; }

    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Forgets the movement so far, such as a jump that nothing should follow.</summary>
    public void ResetPosition() => PrePostion = Transform.Position;

    protected override void OnCreate()
    {
        mTransform = Transform;
        ResetPosition();
    }

    protected override void OnUpdate()
    {
        DeltaPosition = mTransform.Position - PrePostion;
        PrePostion = mTransform.Position;
    }
}
