/*
 * Saves, restores and resets a stage camera's transform, zoom and image effects. OnCreate notes
 * the starting transform, and OnClear returns to it, removes the effects and resets the letter-box
 * camera. Write and Read must keep the same order of fields, so a change to one needs the same
 * change in the other.
 */
namespace Vorla;

/// <summary>The object above a stage camera: commands name it, and move or shake it.</summary>
public class CameraRoot : Component
{
    private const int Version = 0;

    /// <summary>
    /// Null until OnCreate has run; OnClear then leaves the transform as it is.
    /// </summary>
    private (Vector3 Position, Vector3 Scale, Vector3 EulerAngles)? start;

    public LetterBoxCamera? LetterBoxCamera => field ??= GetComponentInChildren<LetterBoxCamera>(includeInactive: true);

    private ImageEffectBase[] ImageEffects => LetterBoxCamera?.GetComponents<ImageEffectBase>() ?? [];

    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.WriteLocalTransform(Transform);
        writer.WriteBuffer(block => LetterBoxCamera?.Write(block));
        var effects = ImageEffects;
        writer.Write(effects.Length);
        foreach (var effect in effects)
        {
            writer.Write(ImageEffectUtil.ToImageEffectType(effect.GetType()));
            writer.WriteBuffer(effect.Write);
        }
    }

    /// <summary>Restores the place and the zoom. Saved image effects are passed over.</summary>
    public void Read(BinaryReader reader)
    {
        // A version that is not accepted leaves the transform and the zoom untouched.
        if (!reader.TryReadVersion(Version))
            return;
        reader.ReadLocalTransform(Transform);
        reader.ReadBuffer(block => LetterBoxCamera?.Read(block));
        // The type name and the data of each effect still have to be consumed, or whatever is read
        // next would start in the middle of this record.
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            reader.ReadString();
            reader.SkipBuffer();
        }
    }

    internal void OnClear()
    {
        if (start is var (position, scale, eulerAngles))
            (Transform.LocalPosition, Transform.LocalScale, Transform.LocalEulerAngles) = (position, scale, eulerAngles);
        foreach (var effect in ImageEffects)
            effect.DestroyNow();
        LetterBoxCamera?.OnClear();
    }

    protected override void OnCreate() => start = (Transform.LocalPosition, Transform.LocalScale, Transform.LocalEulerAngles);
}
