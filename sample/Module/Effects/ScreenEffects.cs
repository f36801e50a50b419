namespace Jex.Hotfix;

/// <summary>Keeps an effect registry installed for the length of a run.</summary>
internal sealed class ScreenEffects : Singleton<ScreenEffects>
{
    private const string OverlayPicture = "Pictures/Rules/clouds.png";

    public EffectRegistry Registry { get; } = new();

    /// <summary>The registry works at once; only the overlay's picture takes a moment.</summary>
    public async Task InstallAsync()
    {
        ScreenRenderFeatureMgr.Instance = Registry;
        Registry.OverlayTexture = await new AssetLoader().LoadAssetAsync<Texture>(OverlayPicture);
    }

    protected override void OnGameEnd() => ScreenRenderFeatureMgr.Instance = null;
}
