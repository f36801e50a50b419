namespace Vorla;

/// <summary>The kinds of tween that a sheet can name.</summary>
public enum iTweenType
{
    ColorFrom,
    ColorTo,
    MoveAdd,
    MoveBy,
    MoveFrom,
    MoveTo,
    PunchPosition,
    PunchRotation,
    PunchScale,
    RotateAdd,
    RotateBy,
    RotateFrom,
    RotateTo,
    ScaleAdd,
    ScaleBy,
    ScaleFrom,
    ScaleTo,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
    Stop,
    Max,
}
