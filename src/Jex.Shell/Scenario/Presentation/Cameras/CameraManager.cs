/*
 * Finds the camera roots below this object by name or by visible layer, and passes a clear on to
 * them.
 */
namespace Vorla;

/// <summary>Knows the cameras of the story scene.</summary>
public class CameraManager : Component
{
    public Camera? BgCamera;
    public Camera? UiCamera;
    public Camera? SpriteCamera;
    public Camera? ClearCamera;
    public int NowOrder;

    public string SaveKey => "CameraManager";

    /// <summary>
    /// Gathered at first use and then kept, so a root added afterwards is not found.
    /// </summary>
    public List<CameraRoot> CameraList => field ??= [.. GetComponentsInChildren<CameraRoot>(includeInactive: true)];

    public CameraRoot? FindCameraRoot(string name) => CameraList.Find(root => root.Name == name);

    /// <summary>
    /// The first match in list order wins, and a root without a camera is passed over.
    /// </summary>
    internal Camera? FindCameraByLayer(int layer) =>
        CameraList.Select(root => root.LetterBoxCamera?.CachedCamera).FirstOrDefault(camera => camera?.Sees(layer) ?? false);

    internal void OnClear()
    {
        foreach (var root in CameraList)
            root.OnClear();
    }
}
