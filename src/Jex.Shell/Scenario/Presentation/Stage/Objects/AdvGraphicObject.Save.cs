namespace Vorla;

// The save form of an object.
public partial class AdvGraphicObject
{
    private const int Version = 1;

    /// <summary>The form that ends before the drawn part's block.</summary>
    private const int Version0 = 0;

    /// <summary>Writes the object as its fade will leave it: a fade under way is not kept.</summary>
    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.WriteLocalTransform(Transform);
        writer.WriteBuffer(block => EffectColor.Write(block, fadeEnd ?? EffectColor.FadeAlpha));
        writer.WriteBuffer(block => AdvITweenPlayer.WriteSaveData(block, SceneObject));
        writer.WriteBuffer(block => AdvAnimationPlayer.WriteSaveData(block, SceneObject));
        writer.WriteBuffer(block => TargetObject?.Write(block));
    }

    /// <summary>Draws the record without a fade, then applies the saved state.</summary>
    public void Read(byte[] state, AdvGraphicInfo graphic)
    {
        TargetObject?.SceneObject.SetActive(false);
        Loader.LoadGraphic(graphic, () =>
        {
            TargetObject?.SceneObject.SetActive(true);
            Draw(new AdvGraphicOperaitonArg(null, graphic, 0), 0);
            BinaryUtil.BinaryRead(state, Read);
        });
    }

    private void Read(BinaryReader reader)
    {
        if (!reader.TryReadVersion(Version, out var version))
            return;
        reader.ReadLocalTransform(Transform);
        reader.ReadBuffer(EffectColor.Read);
        reader.ReadBuffer(block => AdvITweenPlayer.ReadSaveData(block, SceneObject, true, PixelsToUnits, Engine.Time.Unscaled));
        reader.ReadBuffer(block => AdvAnimationPlayer.ReadSaveData(block, SceneObject, Engine));
        if (version > Version0)
            reader.ReadBuffer(block => TargetObject?.Read(block));
    }
}
