/*
 * Runs a timer that carries a LetterBoxCamera from its current zoom and centre to those of the
 * row, then completes the command. The timer sits on the target object, where
 * AvgCommandZoomCameraStop looks for it.
 */
namespace Vorla;

/// <summary>Moves a camera's 2D zoom and its centre; what the row leaves empty stays as it is.</summary>
public sealed class AdvCommandZoomCamera : AdvCommandEffectBase
{
    private readonly bool isEmptyZoom;
    private readonly float zoom;
    private readonly bool isEmptyZoomCenter;
    private readonly Vector2 zoomCenter;
    private readonly float time;

    public AdvCommandZoomCamera(StringGridRow row)
        : base(row)
    {
        targetType = AdvEffectManager.TargetType.Camera;
        // Emptiness is kept apart from the value, because the fallback of 1 would look the same as
        // a typed 1.
        isEmptyZoom = IsEmptyCell(AdvColumnName.Arg2);
        zoom = ParseCellOptional(AdvColumnName.Arg2, 1f);
        // The centre counts as empty only if both cells are: 100 in Arg3 with Arg4 empty moves it
        // to (100, 0).
        isEmptyZoomCenter = IsEmptyCell(AdvColumnName.Arg3) && IsEmptyCell(AdvColumnName.Arg4);
        zoomCenter = new Vector2(ParseCellOptional(AdvColumnName.Arg3, 0f), ParseCellOptional(AdvColumnName.Arg4, 0f));
        time = ParseCellOptional(AdvColumnName.Arg6, 0.2f);
    }

    protected override void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread)
    {
        if (target.GetComponentInChildren<LetterBoxCamera>(includeInactive: true) is not { } camera)
        {
            Fail(thread, targetName + " has no letter-box camera");
            return;
        }

        // Read at the start of each run, so a zoom begins where the camera stands. At zoom 2, a
        // row without a zoom runs from 2 to 2 and moves only the centre.
        var (startZoom, startCenter) = (camera.Zoom2D, camera.Zoom2DCenter);
        float endZoom = isEmptyZoom ? startZoom : zoom;
        var endCenter = isEmptyZoomCenter ? startCenter : zoomCenter;
        var timer = target.AddComponent<Timer>();
        timer.AutoDestroy = true;
        timer.StartTimer(
            engine.Page.ToSkippedTime(time),
            engine.Time.Unscaled,
            run => camera.SetZoom2D(run.GetCurve(startZoom, endZoom), run.GetCurve(startCenter, endCenter)),
            _ => OnComplete(thread));
    }
}
