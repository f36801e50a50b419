/*
 * Draws a symbol on the layer where a given character stands, taking its graphic from the texture
 * settings or else from the particle settings. The constructor looks the graphic up and registers
 * it for loading; DoCommand repeats this only if resolving the key changes it. A character who is
 * not on stage ends the command before anything is loaded or drawn.
 */
namespace Vorla;

/// <summary>Draws a manga symbol, a picture or particles, on the layer of a character who is on stage.</summary>
public class AdvCommandManpu : AdvCommandGraphicBase
{
    private readonly string key;
    private readonly string charLable;
    private readonly float fadeTime;
    private AdvGraphicInfoList? textures;
    private AdvGraphicInfo? particle;

    public AdvCommandManpu(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        key = ParseCellOptional(AdvColumnName.Arg1, "");
        charLable = ParseCellOptional(AdvColumnName.Arg2, "");
        fadeTime = ParseFadeTime();
        FindGraphic(dataManager, TextData.MakeLogText(key));
    }

    public override void DoCommand(AdvEngine engine)
    {
        var settings = engine.DataManager.SettingDataManager;
        var (name, character) = (TextData.MakeLogText(key), TextData.MakeLogText(charLable));
        if (engine.GraphicManager.CharacterManager.FindLayerFromObjectName(character) is not { } layer)
        {
            Log.Error("Manpu需指定已有角色");
            return;
        }
        if (name != key)
        {
            LoadFileList?.Clear();
            FindGraphic(settings, name);
            TakeFiles(engine);
        }

        if (layer.ManpuDraw(name, new AdvGraphicOperaitonArg(this, textures?.Main ?? particle, fadeTime)) is not { } symbol)
            return;
        // FindGraphic sets particle only when no texture matched, so null here means a texture, or
        // that neither was found.
        symbol.ManpuType = particle is null ? ManpuType.Texture : ManpuType.Particle;
        // A character without data gets the default position as its base.
        symbol.SetManpuCommandPostion(settings.CharacterSetting.GetCharacterData(character, "")?.ManpuPosition ?? default, this);
        symbol.TargetObject?.SetCommandArg(this);
    }

    /// <summary>
    /// Both fields are assigned on each call, so a second lookup leaves nothing from the first. A
    /// label found in both settings counts as a texture.
    /// </summary>
    private void FindGraphic(AdvSettingDataManager settings, string label)
    {
        textures = AddTexture(settings, label);
        particle = textures is null ? settings.ParticleSetting.FindData(label)?.Graphic : null;
        AddLoadGraphic(particle);
        if (textures is null && particle is null)
            LogRowError(label + NotInFileSetting + TextureRowAdvice(settings, label));
    }
}
