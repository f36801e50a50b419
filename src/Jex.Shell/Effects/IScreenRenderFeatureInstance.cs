namespace Jex;

/// <summary>The effect registry: which features are drawn, and with which values, by feature and property name.</summary>
public interface IScreenRenderFeatureInstance
{
    /// <summary>Gives 0 when no value is stored.</summary>
    bool TryGetFloat(string fName, string pName, out float val);

    void ColseScreenShot(CancellationToken token);

    Task ScreenShotAsync(CancellationToken token);

    Task ColseScreenShotAsync(CancellationToken token);

    /// <summary>Has a feature drawn from now on, which includes switching it on in the feature map.</summary>
    /// <returns>False when it was already being drawn.</returns>
    bool AddFeature(string k);

    bool TryGetTexture(string fName, string pName, out Texture? val);

    void RemoveFeature(string fName);

    void SetMaterialColor(string fName, Color c);

    void SetFloat(string fName, string pName, float val);

    void RemoveFloat(string fName, string pName);

    void SetRenderFeatureParams(string fName, RenderFeatureParams renderParams);

    RenderFeatureParams? GetRenderFeatureParams(string fName);

    /// <summary>True exactly while the feature is to be drawn.</summary>
    bool HasFeature(string k);

    bool TryGetMaterialColor(string fName, out Color c);

    bool TryGetBlurImage(string fName, string pName, out float val);

    void SetTexture(string fName, string pName, Texture? val);

    /// <summary>As <see cref="RemoveFeature"/>, for a feature added with <see cref="AddBlurFeature"/>.</summary>
    void RemoveBlurFeature(string fName);

    /// <summary>As <see cref="AddFeature"/>, for the blurs that the game logic may also want for itself.</summary>
    bool AddBlurFeature(string k);

    void SetBlurTarget(string key, SceneObject go);

    void RemoveBlurTarget(string key);

    void TweenFloat(ScreenRenderFeatureMgr.FloatTweener tweener);

    /// <summary>Called with true after every frame in which the Kawase blur of that name was drawn.</summary>
    void RefreshBlurTargetState(string key, bool bol);
}
