/*
 * Plays a movie clip into a render target that a raw image displays. A draw frees the previous
 * target, makes one of the clip's size and starts the player on it; each update then passes the
 * music volume on. Disabling the component stops the player and frees the target, and only another
 * draw starts it again.
 */
namespace Vorla;

/// <summary>Plays a video clip as a picture, at the volume of the music.</summary>
public class AdvGraphicObjectVideo : AdvGraphicObjectUguiBase
{
    public RawImage RawImage { get; private set; } = null!;

    public ClipMoviePlayer VideoPlayer { get; private set; } = null!;

    public MovieClip? VideoClip { get; private set; }

    public RenderTarget? RenderTexture { get; private set; }

    public int Width => VideoClip?.Width ?? 0;

    public int Height => VideoClip?.Height ?? 0;

    protected override Material? Material { get => RawImage.Material; set => RawImage.Material = value; }

    /// <summary>
    /// Even the same record counts as a failure, so drawing the main object again makes a successor
    /// instead of blending.
    /// </summary>
    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => true;

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        // Comes before the check, so a file that is no clip leaves the image transparent and not
        // on the old video.
        ReleaseTexture();
        VideoClip = graphic.File?.AnyObject as MovieClip;
        if (VideoClip is null)
        {
            EngineLog.Error(graphic.FileName + " is not a video clip");
            return;
        }

        RenderTexture = new RenderTarget(Width, Height);
        VideoPlayer.Clip = VideoClip;
        VideoPlayer.Loop = graphic.Loop;
        VideoPlayer.Target = RenderTexture;
        FollowMusicVolume();
        VideoPlayer.Play();
        RawImage.Texture = RenderTexture;
        RawImage.SetNativeSize();
    }

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
    }

    public override void AddGraphicComponentOnInit()
    {
        RawImage = GetOrAddComponent<RawImage>();
        VideoPlayer = SceneObject.AddComponent<ClipMoviePlayer>();
    }

    protected override void OnUpdate() => FollowMusicVolume();

    protected override void OnDisable() => ReleaseTexture();

    private void FollowMusicVolume()
    {
        // Without a sound manager the player keeps the volume it has.
        if (Engine.SoundManager is { } sound)
            VideoPlayer.Volume = sound.BgmVolume * sound.MasterVolume;
    }

    private void ReleaseTexture()
    {
        VideoPlayer.Stop();
        // The image lets go of the target before the target is destroyed.
        RawImage.Texture = Texture.Transparent;
        RenderTexture?.Destroy();
        RenderTexture = null;
    }
}
