namespace Jex.Hotfix;

/// <summary>The game's screen-effect registry: which effects are on, and the values they are drawn with.</summary>
public sealed class EffectRegistry : IScreenRenderFeatureInstance
{
    private const string BackdropBlur = "DefaultBlur";
    private const string BackdropCopy = "CopyRT";

    private readonly HashSet<string> switchedOn = [];
    private readonly HashSet<string> reportedMissing = [];
    private readonly Dictionary<(string Feature, string Property), float> floats = [];
    private readonly Dictionary<(string Feature, string Property), Texture?> textures = [];
    private readonly Dictionary<(string Feature, string Property), Tween> tweens = [];
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, RenderFeatureParams> parameters = [];
    private readonly Dictionary<string, SceneObject> blurTargets = [];
    private RenderTarget? screenShot;

    /// <summary>What the overlay effect lays over the picture; no command chooses it.</summary>
    public Texture? OverlayTexture { get; set; }

    public bool HasFeature(string k) => switchedOn.Contains(k);

    public bool AddFeature(string k)
    {
        if (ScreenRenderFeature.FeatureMap.TryGetValue(k, out var feature))
            feature.IsActive = true;
        else if (reportedMissing.Add(k))
            Log.Error($"No camera has a screen effect named {k}");

        if (feature is AvgScreenOverlayRenderFeature overlay)
            overlay.Pass.texture = OverlayTexture;
        return switchedOn.Add(k);
    }

    public void RemoveFeature(string fName)
    {
        switchedOn.Remove(fName);
        parameters.Remove(fName);
        ScreenRenderFeature.FeatureMap.GetValueOrDefault(fName)?.IsActive = false;
    }

    public bool AddBlurFeature(string k) => AddFeature(k);

    public void RemoveBlurFeature(string fName)
    {
        RemoveFeature(fName);
        RefreshBlurTargetState(fName, false);
    }

    public bool TryGetFloat(string fName, string pName, out float val) => floats.TryGetValue((fName, pName), out val);

    public void SetFloat(string fName, string pName, float val) => floats[(fName, pName)] = val;

    public void RemoveFloat(string fName, string pName) => floats.Remove((fName, pName));

    /// <summary>A tween that is still moving the same value gives way.</summary>
    public void TweenFloat(ScreenRenderFeatureMgr.FloatTweener tweener)
    {
        var key = (tweener.FeatureName, tweener.PropertyName);
        tweens.GetValueOrDefault(key)?.Kill();
        floats[key] = tweener.Start;
        AddFeature(tweener.FeatureName);
        tweens[key] = Tweens.To(() => tweener.Start, value => floats[key] = value, tweener.End, tweener.Duration).OnComplete(() =>
        {
            if (tweener.DisableOnCompelte)
                RemoveFeature(tweener.FeatureName);
        });
    }

    public bool TryGetTexture(string fName, string pName, out Texture? val) => textures.TryGetValue((fName, pName), out val);

    public void SetTexture(string fName, string pName, Texture? val) => textures[(fName, pName)] = val;

    /// <summary>Gives opaque black when none is stored, so that a story may open with a fade-in.</summary>
    public bool TryGetMaterialColor(string fName, out Color c)
    {
        c = colors.GetValueOrDefault(fName, Color.Black);
        return colors.ContainsKey(fName);
    }

    public void SetMaterialColor(string fName, Color c) => colors[fName] = c;

    public RenderFeatureParams? GetRenderFeatureParams(string fName) => parameters.GetValueOrDefault(fName);

    public void SetRenderFeatureParams(string fName, RenderFeatureParams renderParams) => parameters[fName] = renderParams;

    /// <summary>Gives a blur's value only while that blur is on.</summary>
    public bool TryGetBlurImage(string fName, string pName, out float val)
    {
        val = 0;
        return HasFeature(fName) && TryGetFloat(fName, pName, out val);
    }

    /// <summary>Names the object that shows a blur's result. It is active only while there is one to show.</summary>
    public void SetBlurTarget(string key, SceneObject go)
    {
        blurTargets[key] = go;
        go.SetActive(false);
    }

    public void RemoveBlurTarget(string key) => blurTargets.Remove(key);

    public void RefreshBlurTargetState(string key, bool bol) => blurTargets.GetValueOrDefault(key).OrNull()?.SetActive(bol);

    /// <summary>Blurs one frame and leaves it standing in the default blur's target, which costs nothing from then on.</summary>
    public async Task ScreenShotAsync(CancellationToken token)
    {
        ColseScreenShot(token);
        var shot = screenShot = new RenderTarget(Screen.Width, Screen.Height) { IsOpaque = true };
        SetTexture(BackdropBlur, BackdropCopy, shot);
        AddFeature(BackdropBlur);
        try
        {
            await Frames.EndOfFrame(token);
        }
        finally
        {
            RemoveFeature(BackdropBlur);
            textures.Remove((BackdropBlur, BackdropCopy));
        }

        blurTargets.GetValueOrDefault(BackdropBlur)?.GetComponent<RawImage>()?.Texture = shot;
        RefreshBlurTargetState(BackdropBlur, shot.IsAlive);
    }

    public void ColseScreenShot(CancellationToken token)
    {
        RefreshBlurTargetState(BackdropBlur, false);
        screenShot?.Destroy();
        screenShot = null;
    }

    /// <summary>Ends once a frame without the screenshot has been drawn.</summary>
    public async Task ColseScreenShotAsync(CancellationToken token)
    {
        ColseScreenShot(token);
        await Frames.EndOfFrame(token);
    }
}
