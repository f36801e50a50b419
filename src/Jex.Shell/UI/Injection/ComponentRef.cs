namespace Jex;

/// <summary>A keyed slot that knows how to apply a value or an asset to one component of a view.</summary>
[AuthoredData]
public abstract class ComponentRef
{
    public string? Key;

    /// <summary>The id of the slot's provider and preloader in the <see cref="AssetProviderDb"/>.</summary>
    public string AssetProviderId = "";

    /// <summary>Makes the asynchronous fill load the slot's asset before injecting it.</summary>
    public bool NeedPreload;

    /// <summary>The type of component that the slot drives.</summary>
    public abstract Type Type { get; }

    public virtual void InjectAsset(AssetProviderDb? db, ComponentRefInjectInfo info)
    {
    }

    public virtual Task Preload(AssetProviderDb? db, string? k) => Task.CompletedTask;

    public virtual void InjectPrimitive(PrimitiveValue? pv)
    {
    }

    public abstract Component? GetComponentRef();
}

/// <summary>A slot that puts an asset of type <typeparamref name="T2"/> on a <typeparamref name="T1"/>.</summary>
public abstract class ComponentRef<T1, T2> : ComponentRef
    where T1 : Component
    where T2 : class
{
    public T1 Component = null!;

    public override Type Type => typeof(T1);

    public override Component? GetComponentRef() => Component;

    public override async Task Preload(AssetProviderDb? db, string? k)
    {
        var preloader = Require(db).GetAssetPreloader(AssetProviderId)
            ?? throw new InvalidOperationException($"Key:{Key}  ProviderId:{AssetProviderId} Component:{Component.Name} preloader 缺失");
        await preloader.Preload<T2>(k ?? "");
    }

    protected IAssetProvider ProviderIn(AssetProviderDb? db) =>
        Require(db).GetAssetProvider(AssetProviderId) ?? throw new InvalidOperationException("错误的Provider " + AssetProviderId);

    private AssetProviderDb Require(AssetProviderDb? db) =>
        db ?? throw new InvalidOperationException($"Component:{Component.Name} AssetProviderDb 缺失");
}
