namespace Jex;

/// <summary>Pumps the release of destroyed asset loaders once per frame.</summary>
public class AssetLoaderDriver : Component
{
    protected override void OnUpdate() => AssetLoader.Update();

    protected override void OnDestroy() => AssetLoader.ForgetAll();
}
