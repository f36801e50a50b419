/*
 * Changes one scene object's visibility, position and size, and can save or undo those changes.
 * The constructor takes a snapshot through the same Write path that saves use, and Reset plays it
 * back through Read. HasChanged links them: every setter raises it, Write stores the state only
 * when it is set, and Reset does nothing without it.
 */
namespace Vorla;

/// <summary>One object of the story screen, with the state to which it returns after a story has changed it.</summary>
public class AdvGuiBase
{
    private const int Version = 0;

    private readonly byte[] defaultData;

    public AdvGuiBase(SceneObject target)
    {
        Target = target;
        // Raised so that the snapshot holds the full state. With only the false flag in it, Read
        // would call Reset, which would read the snapshot again without end.
        HasChanged = true;
        defaultData = ToBuffer();
        HasChanged = false;
    }

    public SceneObject Target { get; }

    public RectTransform RectTransform => Target.RectTransform;

    public UiCanvas Canvas => field ??= Target.GetComponentInParent<UiCanvas>()!;

    public RectTransform CanvasRectTransform => Canvas.RectTransform;

    public bool HasChanged { get; protected set; }

    public virtual byte[] ToBuffer()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Write(writer);
        return stream.ToArray();
    }

    public virtual void ReadBuffer(byte[] buffer)
    {
        using var reader = new BinaryReader(new MemoryStream(buffer));
        Read(reader);
    }

    public virtual void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write(HasChanged);
        if (HasChanged)
            WriteChanged(writer);
    }

    public virtual void Read(BinaryReader reader)
    {
        var version = reader.ReadInt32();
        if (version < 0)
            throw new InvalidDataException(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownVersion, version));

        if (reader.ReadBoolean())
        {
            HasChanged = true;
            ReadChanged(reader);
        }
        else
        {
            // The object was unchanged when saved, so it returns to its default. Reset opens a
            // reader of its own and leaves this one's position alone.
            Reset();
        }
    }

    public virtual void Reset()
    {
        if (!HasChanged)
            return;
        ReadBuffer(defaultData);
        // Must come after ReadBuffer, which raises the flag.
        HasChanged = false;
    }

    public virtual void SetActive(bool isActive)
    {
        HasChanged = true;
        Target.SetActive(isActive);
    }

    /// <summary>Moves the object in its canvas's coordinates; a missing one stays as it is.</summary>
    public virtual void SetPosition(float? x, float? y)
    {
        HasChanged = true;

        // Through local transforms only, since the screen may be scaled to nothing while a story moves its parts.
        var toCanvas = Matrix4x4.Identity;
        for (var outer = RectTransform.Parent; outer is not null && outer != CanvasRectTransform; outer = outer.Parent)
        {
            // A zero scale counts as one, since the matrix could not be inverted otherwise.
            var scale = outer.LocalScale == Vector3.Zero ? Vector3.One : outer.LocalScale;
            toCanvas *= Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(outer.LocalRotation)
                * Matrix4x4.CreateTranslation(outer.LocalPosition);
        }

        var now = Vector3.Transform(RectTransform.LocalPosition, toCanvas);
        // With a parent at x 100 and the object at local x 20, now.X is 120; asking for 150 sets
        // local x to 50. If no inverse exists, the position stays.
        if (Matrix4x4.Invert(toCanvas, out var fromCanvas))
            RectTransform.LocalPosition = Vector3.Transform(new Vector3(x ?? now.X, y ?? now.Y, now.Z), fromCanvas);
    }

    public virtual void SetSize(float? x, float? y)
    {
        HasChanged = true;
        RectTransform.Size = new Vector2(x ?? RectTransform.Size.X, y ?? RectTransform.Size.Y);
    }

    /// <summary>
    /// An override must write its fields in the order in which ReadChanged reads them, as nothing
    /// in the data marks them.
    /// </summary>
    protected virtual void WriteChanged(BinaryWriter writer)
    {
        writer.Write(Target.ActiveSelf);
        writer.WriteRectTransfom(RectTransform);
    }

    protected virtual void ReadChanged(BinaryReader reader)
    {
        Target.SetActive(reader.ReadBoolean());
        reader.ReadRectTransfom(RectTransform);
    }
}
