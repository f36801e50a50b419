namespace Vorla;

/// <summary>Draws what a camera shows as a picture, and holds the story for the frame in which that is taken.</summary>
public class AdvCommandCaptureImage : AdvCommand
{
    private readonly string objName;
    private readonly string cameraName;
    private readonly string layerName;
    private bool isWaiting;

    public AdvCommandCaptureImage(StringGridRow row) : base(row)
    {
        objName = ParseCell<string>(AdvColumnName.Arg1);
        cameraName = ParseCell<string>(AdvColumnName.Arg2);
        layerName = ParseCell<string>(AdvColumnName.Arg3);
    }

    public override void DoCommand(AdvEngine engine)
    {
        isWaiting = true;
        engine.GraphicManager.CreateCaptureImageObject(objName, cameraName, layerName);
    }

    public override bool Wait(AdvEngine engine)
    {
        (var waited, isWaiting) = (isWaiting, false);
        return waited;
    }

    public override bool IsWaitCommand() => true;
}
