namespace Vorla;

/// <summary>
/// Makes the render-texture spaces, each far enough from the stage and the others to be seen by its camera alone.
/// </summary>
public class AdvGraphicRenderTextureManager : Component
{
    public float offset = 10000;

    private readonly List<AdvRenderTextureSpace> spaceList = [];

    public AdvRenderTextureSpace CreateSpace()
    {
        var index = spaceList.FindIndex(space => !space.Exists());
        if (index < 0)
            index = spaceList.Count;
        else
            spaceList.RemoveAt(index);
        var place = new Vector3(0, offset * (index + 1), 0);
        spaceList.Insert(index, Transform.AddChildGameObjectComponent<AdvRenderTextureSpace>("RenderTextureSpace", place));
        return spaceList[index];
    }
}
