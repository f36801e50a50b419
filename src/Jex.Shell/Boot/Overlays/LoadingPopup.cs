namespace Jex;

/// <summary>The one loading overlay, lent to one user at a time: a forward-only slider, two texts and a slideshow.</summary>
public class LoadingPopup : Component
{
    private const string SlideshowLocation = "Assets/AaResources/Loading/Bg/LoadingImages.prefab";

    public Slider Slider = null!;
    public Label TopText = null!;
    public Label DownText = null!;
    public SceneObject LoadingBgRoot = null!;

    private static Template? origin;
    private static SceneObject? loadingObj;
    private static LoadingPopup? loadingPopup;
    private static bool isGet;

    private float sliderValue;
    private Func<float>? doGetter;
    private Action<float>? doSetter;
    private SceneObject? _nowLoadingImagesGo;
    private AssetLoader? _assetLoader;
    private bool _showImages;

    /// <summary>The highest value asked for since the last reset; the slider is on its way there.</summary>
    public float Value { get => sliderValue; set => SetValue(value, 0.2f); }

    public bool Tweening => Tweens.IsTweening(Slider);

    /// <summary>What must outlast the unloading at the end of a run.</summary>
    internal static IEnumerable<Asset> HeldAssets => origin is null ? [] : [origin];

    public static Task InitAsync()
    {
        if (!origin.Exists())
            origin = BuiltInResources.Load<Template>("LoadingPopup/LoadingPopup");
        if (!loadingObj.Exists())
        {
            loadingPopup = origin.Instantiate<LoadingPopup>();
            loadingObj = loadingPopup.SceneObject;
            loadingObj.KeepAcrossScenes();
            loadingPopup.SetImage(false);
            loadingPopup.ResetValue();
            loadingObj.SetActive(false);
            isGet = false;
        }

        return Task.CompletedTask;
    }

    public static void Init() => InitAsync().Forget();

    public static void InitLoadingPopup(Template template) => origin = template;

    /// <summary>Shows the overlay and lends it out; null while somebody else holds it.</summary>
    public static LoadingPopup? Get()
    {
        if (isGet)
            return null;
        loadingObj!.SetActive(true);
        isGet = true;
        return loadingPopup;
    }

    public static void Release(LoadingPopup? popup)
    {
        if (popup is null || popup.SceneObject != loadingObj)
            return;
        popup.ResetValue();
        loadingObj.SetActive(false);
        popup.SetImage(false);
        isGet = false;
    }

    public static void Pause() => Tweens.Pause(loadingPopup!.Slider);

    public static void Resume() => Tweens.Restart(loadingPopup!.Slider);

    /// <summary>Replaces the overlay with a fresh, hidden and free one.</summary>
    internal static void DestroyLoading()
    {
        Release(loadingPopup);
        loadingObj?.Destroy();
        (loadingObj, loadingPopup) = (null, null);
        Init();
    }

    public void SetValue(float value, float duration)
    {
        sliderValue = Math.Max(value, sliderValue);
        Tweens.Kill(Slider);
        doGetter ??= () => Slider.Value;
        doSetter ??= shown => Slider.Value = shown;
        Tweens.To(doGetter, doSetter, sliderValue, duration).WithEase(Ease.Linear).WithTarget(Slider);
    }

    public void SetText(string? text) => TopText.Text = text ?? "";

    public void SetDownText(string? text) => DownText.Text = text ?? "";

    public void ResetValue()
    {
        TopText.Text = DownText.Text = "";
        Slider.Value = sliderValue = 0;
        Tweens.Kill(Slider);
    }

    public void ShowSlider(bool show) => Slider.SceneObject.SetActive(show);

    /// <summary>Shows or hides the slideshow.</summary>
    public void SetImage(bool show)
    {
        _showImages = show;
        if (show)
        {
            if (_assetLoader is null)
                LoadSlideshowAsync().Forget();
            LoadingBgRoot.SetActive(true);
        }
        else if (_nowLoadingImagesGo is not null)
        {
            _nowLoadingImagesGo.Destroy();
            _nowLoadingImagesGo = null;
            DestroyLoader();
        }
        else
        {
            LoadingBgRoot.SetActive(false);
        }
    }

    public LoadingChunk GetChunk(bool hasText, float maxValue) => new(this, hasText, maxValue);

    protected override void OnStart() =>
        GetComponent<UiCanvas>()!.Camera = SceneSet.FindWithTag("TopCamera")?.GetComponent<Camera>();

    protected override void OnDestroy() => DestroyLoader();

    /// <summary>The loader exists exactly while the slideshow is being loaded or shown.</summary>
    private async Task LoadSlideshowAsync()
    {
        _assetLoader = new AssetLoader();
        try
        {
            if (await _assetLoader.LoadAssetAsync<Template>(SlideshowLocation) is { } template && _showImages)
                _nowLoadingImagesGo = template.Instantiate(LoadingBgRoot.Transform);
        }
        catch (InvalidOperationException) when (!IsAlive)
        {
            // The overlay went, and its loader with it, while the load was running.
        }
        finally
        {
            if (_nowLoadingImagesGo is null)
                DestroyLoader();
        }
    }

    private void DestroyLoader()
    {
        _assetLoader?.Destroy();
        _assetLoader = null;
    }
}
