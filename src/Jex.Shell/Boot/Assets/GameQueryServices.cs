/// <summary>Tells the package manager which files were shipped with the app.</summary>
public class GameQueryServices : IBuiltInQuery
{
    public bool QueryStreamingAssets(string packageName, string fileName) => StreamingAssetsHelper.FileExists(fileName);
}
