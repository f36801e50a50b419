/*
 * Shows numbered background images one at a time, fading between them when a button is clicked or
 * the timer runs out. Both routes go through Page, which fades out, moves the index, starts
 * loading the new image and fades in again. The loader and the cancellation source are created in
 * OnStart and live until OnDestroy.
 */
namespace Jex;

/// <summary>The slideshow behind the loading overlay; it pages by itself and by its two buttons.</summary>
public class LoadingImages : Component
{
    private const float FadeSeconds = 0.1f;

    /// <summary>
    /// Images are numbered from 0 to BgCount - 1; it must be at least 1, since Page divides by it.
    /// </summary>
    public int BgCount = 1;
    public CommonButton PreButton = null!;
    public CommonButton NextButton = null!;
    public Image Image = null!;
    public float AutoSwitchTime = 5;

    private int index;
    private bool tweening;
    private AssetLoader? _assetLoader;
    private CancellationTokenSource? cancellationTokenSource;
    private float _timer;

    protected override void OnStart()
    {
        cancellationTokenSource = new CancellationTokenSource();
        _assetLoader = new AssetLoader();
        PreButton.SetAsyncClick(_ => Page(-1));
        NextButton.SetAsyncClick(_ => Page(1));
        Image.SceneObject.SetActive(false);
        ShowCurrentAsync().Forget();
    }

    protected override void OnUpdate()
    {
        _timer += Clock.DeltaTime;
        if (_timer <= AutoSwitchTime)
            return;
        Page(1);
        _timer = 0;
    }

    protected override void OnDestroy()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        _assetLoader?.Destroy();
        Tweens.Kill(Image);
    }

    /// <summary>
    /// Requests made during a fade are dropped, so two fades never move the index at once.
    /// </summary>
    private Task Page(int step)
    {
        if (tweening)
            return Task.CompletedTask;
        tweening = true;
        Image.TweenAlpha(0, FadeSeconds).OnComplete(() =>
        {
            // Adding BgCount keeps the remainder from going negative: with 3 images, stepping back
            // from 0 gives (0 - 1 + 3) % 3 = 2.
            index = (index + step + BgCount) % BgCount;
            ShowCurrentAsync().Forget();
            Image.TweenAlpha(1, FadeSeconds).OnComplete(() => tweening = false);
        });
        // A click also restarts the wait, so the chosen image gets its full time.
        _timer = 0;
        return Task.CompletedTask;
    }

    private async Task ShowCurrentAsync()
    {
        int wanted = index;
        string location = "Assets/AaResources/Loading/Bg/loading_bg" + wanted + ".jpg";
        var sprite = await _assetLoader!.LoadAssetAsync<Sprite>(location, cancellationTokenSource!.Token);
        // The index may have moved during the load; a late sprite must not replace the newer one.
        if (index != wanted)
            return;
        Image.Sprite = sprite;

        // An image without a sprite would be a white sheet.
        Image.Enabled = sprite is not null;
        Image.SceneObject.SetActive(true);
    }
}
