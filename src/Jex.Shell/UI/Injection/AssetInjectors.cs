namespace Jex;

/// <summary>Gives an image the provider's sprite, or none for a key that the provider does not know.</summary>
public class ImageInjector : ComponentRef<Image, Sprite>
{
    public override void InjectAsset(AssetProviderDb? db, ComponentRefInjectInfo info)
    {
        var provider = ProviderIn(db);
        if (string.IsNullOrEmpty(info.AssetKey))
            return;

        var sprite = provider.GetAsset<Sprite>(info.AssetKey);
        if (Component.Exists())
            Component.Sprite = sprite;
        else if (sprite is not null)
            Log.Error($"Image组件为空  [{info.AssetKey}]");
    }
}

/// <summary>Gives an image the provider's sprite and that sprite's own size.</summary>
public class ImageResizeInjector : ComponentRef<Image, Sprite>
{
    public override void InjectAsset(AssetProviderDb? db, ComponentRefInjectInfo info)
    {
        var provider = ProviderIn(db);
        if (string.IsNullOrEmpty(info.AssetKey))
            return;

        Component.Sprite = provider.GetAsset<Sprite>(info.AssetKey);
        Component.SetNativeSize();
    }
}

/// <summary>Replaces the first child of a mount point with a copy of the provider's template, named by its key.</summary>
public class PrefabInjector : ComponentRef<Transform, Template>
{
    public override void InjectAsset(AssetProviderDb? db, ComponentRefInjectInfo info)
    {
        var key = info.AssetKey ?? "";
        var prototype = PrototypeIn(ProviderIn(db), key)
            ?? throw new ArgumentException($"The provider '{AssetProviderId}' has no template '{key}'.");

        if (Component.ChildCount > 0)
            Component.GetChild(0).SceneObject.Destroy();

        var copy = prototype.Clone(Component);
        copy.Name = key;
        copy.Transform.SetAsFirstSibling();
    }

    // Variable lists hold a template by its root object.
    private static SceneObject? PrototypeIn(IAssetProvider provider, string key) =>
        provider is VariableList or VariableListPreset
            ? provider.GetAsset<SceneObject>(key)
            : provider.GetAsset<Template>(key)?.Root;
}
