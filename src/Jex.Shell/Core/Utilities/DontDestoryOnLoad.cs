namespace Vorla;

/// <summary>Lets its object survive later scene loads.</summary>
public class DontDestoryOnLoad : Component
{
    public bool dontDestoryOnLoad = true;

    protected override void OnCreate()
    {
        if (dontDestoryOnLoad)
            SceneObject.KeepAcrossScenes();
    }
}
