namespace Jex.Runtime.Packages;

/// <summary>One reference on an asset of a package; the asset is not unloaded while a valid handle holds it.</summary>
public sealed class AssetHandle
{
    private readonly PackageAssets owner;

    internal AssetHandle(PackageAssets owner, string location) => (this.owner, Location) = (owner, location);

    public string Location { get; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public OperationStatus Status { get; private set; }
    public bool IsDone => Status != OperationStatus.Pending;
    public Asset? Asset { get; private set; }

    /// <summary>Gives the reference back. A load that is still running ends without an asset.</summary>
    public void Release()
    {
        owner.Forget(this);
        (IsValid, Asset) = (false, null);
        if (!IsDone)
            Finish(null);
    }

    internal void Finish(Asset? asset) =>
        (Asset, Status) = (asset, asset is null ? OperationStatus.Failed : OperationStatus.Succeeded);
}
