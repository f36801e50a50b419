namespace Jex.Testing;

public sealed partial class TestWorld
{
    /// <summary>
    /// Brings the game's package into service straight from a folder: the sample game's, unless another is given.
    /// </summary>
    public AssetPackage UsePackage(string? folder = null)
    {
        PackageManager.Initialize();
        var package = PackageManager.Default = PackageManager.Create("DefaultPackage");
        package.InitializeSimulation(folder ?? Repository.SampleContent);
        return package;
    }
}
