namespace Vorla;

/// <summary>A holder of one effect's parameters on a camera's object, with a save form. It draws nothing itself.</summary>
public abstract class ImageEffectBase : Component
{
    private const int Version = 0;

    protected readonly List<Material> createdMaterials = [];

    protected virtual bool NeedRenderTexture => false;
    protected virtual bool NeedDepth => false;
    protected virtual bool NeedHdr => false;

    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write(Enabled);
        writer.WriteJson(this);
    }

    public virtual void Read(BinaryReader reader)
    {
        if (!reader.TryReadVersion(Version))
            return;

        Enabled = reader.ReadBoolean();
        reader.ReadJson(this);
    }

    protected override void OnDestroy() => createdMaterials.ForEach(material => material.Destroy());
}
