namespace Jex.Runtime.Input;

/// <summary>An object found under a screen point, with the camera it is seen through; the default is no hit.</summary>
public readonly record struct PointerHit(SceneObject? Object, Camera? Camera, HitOrder Order)
{
    /// <summary>Whether a part of a canvas was hit, rather than a collider in the world.</summary>
    public bool IsUi => Object?.Transform is RectTransform;
}

/// <summary>Where a hit lies in the picture; of two orders the greater is in front.</summary>
/// <param name="CameraDepth">The depth of the camera that draws it; infinite for an overlay.</param>
/// <param name="SortingLayer">The rank of its sorting layer.</param>
/// <param name="SortingOrder">Its order within that layer.</param>
/// <param name="Distance">How far it is from the camera.</param>
public readonly record struct HitOrder(float CameraDepth, int SortingLayer, int SortingOrder, float Distance)
{
    public bool IsInFrontOf(HitOrder other) =>
        (CameraDepth, SortingLayer, SortingOrder, -Distance)
            .CompareTo((other.CameraDepth, other.SortingLayer, other.SortingOrder, -other.Distance)) > 0;
}
