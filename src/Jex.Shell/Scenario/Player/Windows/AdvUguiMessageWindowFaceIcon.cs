/*
 * Builds the speaker's face icon anew when the page's text changes. Init subscribes to the page
 * and to the window manager's reset; OnChangeText then asks TyrSetIcon to pick a source from the
 * character's settings. The Show methods check that source, have CreateIcon replace the old icon
 * object, and crop the picture by a UV rectangle. If no source works, the old icon is hidden, and
 * a reset destroys it.
 */
using IconType = Vorla.AdvCharacterSettingData.IconInfo.Type;

namespace Vorla;

/// <summary>Shows the speaker's face in a message window: an icon file, or a part of the picture that is on the stage.</summary>
public class AdvUguiMessageWindowFaceIcon : Component
{
    [Authored] private AdvEngine? engine;

    /// <summary>The icon hides once its speaker has left the stage.</summary>
    [Authored] private bool autoHideIconCharacterOff;

    /// <summary>
    /// The speaker's object on the stage, which OnUpdate watches when auto-hide is on.
    /// </summary>
    private AdvGraphicObject? targetObject;
    private SceneObject? iconRoot;
    private bool _isInit;

    public enum IconGraphicType
    {
        Default,
        Dicing,
        RenderTexture,
        NotSupport,
    }

    public AdvEngine Engine => engine ??= SceneSet.FindAll<AdvEngine>(includeInactive: true).First();

    public void Init()
    {
        // A second call would subscribe the handlers twice and build each icon twice.
        if (_isInit)
            return;
        _isInit = true;
        Engine.Page.OnChangeText.AddListener(OnChangeText);
        Engine.MessageWindowManager.OnReset.AddListener(OnReset);
    }

    /// <summary>
    /// Only switches the object off; it stays until the next icon or a reset destroys it.
    /// </summary>
    public void HideIcon() => iconRoot?.SetActive(false);

    protected override void OnUpdate()
    {
        if (autoHideIconCharacterOff && !targetObject.Exists())
            HideIcon();
    }

    private void OnReset(AdvMessageWindowManager manager) => DestroyIcon();

    private void OnChangeText(AdvPage page)
    {
        if (TyrSetIcon(page))
            return;
        // TyrSetIcon may have set the target before it failed to show anything, so it is cleared
        // here.
        targetObject = null;
        HideIcon();
    }

    private bool TyrSetIcon(AdvPage page)
    {
        // Gives up when there is no speaker, the speaker hides icons, or the main graphic has no
        // character settings.
        if (page.CharacterInfo is not { IsHideIcon: false } speaker
            || speaker.Graphic?.Main is not { SettingData: AdvCharacterSettingData setting } main)
        {
            return false;
        }

        var icon = setting.Icon;
        // Set before the switch because the render texture case uses it. It cannot be null there:
        // ParseIconGraphicType picks that case only after finding an object under the same label.
        targetObject = Engine.GraphicManager.FindObject(speaker.Label);
        return icon.IconType switch
        {
            IconType.IconImage => ShowTexture(icon.File, icon.File?.Texture, part: null),
            IconType.DicingPattern => ShowDicing(icon.File, icon.IconSubFileName, part: null),
            IconType.RectImage => ParseIconGraphicType(main, speaker.Label) switch
            {
                IconGraphicType.Default => ShowTexture(main.File, main.File?.Texture, icon.IconRect),
                IconGraphicType.Dicing => ShowDicing(main.File, main.SubFileName, icon.IconRect),
                IconGraphicType.RenderTexture => ShowRenderTexture(main.File, targetObject!, icon.IconRect),
                _ => false,
            },
            _ => false,
        };
    }

    /// <summary>
    /// File type is tested first, so a 2D or untyped graphic counts as Default even if its object
    /// draws to a render texture.
    /// </summary>
    private IconGraphicType ParseIconGraphicType(AdvGraphicInfo graphic, string characterLabel) => graphic.FileType switch
    {
        AdvGraphicInfo.FileTypeDicing => IconGraphicType.Dicing,
        AdvGraphicInfo.FileType2D or "" => IconGraphicType.Default,
        _ when Engine.GraphicManager.FindObject(characterLabel) is { EnableRenderTexture: true } => IconGraphicType.RenderTexture,
        _ => IconGraphicType.NotSupport,
    };

    private bool ShowTexture(AssetFile? file, Texture? texture, Rect? part, Material? material = null)
    {
        // Tested before CreateIcon, so a failure leaves the old icon object for the caller to
        // hide.
        if (texture is null)
            return false;
        var image = CreateIcon<RawImage>(file);
        (image.Texture, image.Material, image.UvRect) = (texture, material, ToUv(part, texture.Size));
        image.SetNativeSize();
        return true;
    }

    private bool ShowRenderTexture(AssetFile? file, AdvGraphicObject target, Rect part)
    {
        // The icon rectangle is scaled with the character: at a scale of 0.5, a part at 100 with
        // size 200 becomes 50 and 100 in the render texture.
        var (space, scale) = (target.RenderTextureSpace!, target.Transform.LocalScale.XY);
        var isImage = space.Setting.RenderTextureType == AdvRenderTextureMode.Image;
        var material = isImage ? new Material(ShaderManager.DrawByRenderTexture) : null;
        return ShowTexture(file, space.RenderTexture, new Rect(part.Min * scale, part.Size * scale), material);
    }

    private bool ShowDicing(AssetFile? file, string pattern, Rect? part)
    {
        if (file?.AnyObject is not DicingTextures atlas)
            return false;
        var image = CreateIcon<DicingImage>(file);
        image.DicingData = atlas;
        // The pattern comes before the crop, which is a fraction of the size then reported by the
        // image.
        image.ChangePattern(pattern);
        image.UvRect = ToUv(part, image.GetNaitiveSize());
        image.SetNativeSize();
        return true;
    }

    /// <summary>
    /// Turns pixels into fractions of the whole: in a 512 by 256 picture, a part at (128, 0) sized
    /// 128 by 64 gives (0.25, 0) and 0.25 by 0.25. Null means the whole picture.
    /// </summary>
    private static Rect ToUv(Rect? part, Vector2 whole) =>
        part is { } pixels ? new Rect(pixels.Min / whole, pixels.Size / whole) : Rect.Unit;

    /// <summary>A fresh object for each icon: the one before takes its graphic and its hold on its file with it.</summary>
    private T CreateIcon<T>(AssetFile? file) where T : Graphic
    {
        DestroyIcon();
        iconRoot = new SceneObject("Icon", Transform, rect: true) { Layer = SceneObject.Layer };
        file?.AddReferenceComponent(iconRoot);
        var graphic = iconRoot.AddComponent<T>();
        // Keeps the icon from catching taps meant for what lies behind it.
        graphic.RaycastTarget = false;
        return graphic;
    }

    private void DestroyIcon()
    {
        iconRoot?.Destroy();
        // Cleared so that a later HideIcon does not touch the destroyed object.
        iconRoot = null;
    }
}
