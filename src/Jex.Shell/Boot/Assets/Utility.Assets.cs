namespace Jex;

// The helpers that reach into the asset package.
public static partial class Utility
{
    public static void UnloadAllUnusedAssets() => YooAssetHelper.GetDefaultPackage()?.UnloadUnusedAssets();
}
