/*
 * Defines how blocks and values lie in a stream. A block is a four-byte length followed by its
 * bytes, so a reader can skip it or recover from a bad read without knowing its content. Plain
 * values carry no length or type mark, so each read method must take the fields in exactly the
 * order its write method puts them. Reading blocks needs a stream that can seek, because position
 * and length are consulted.
 */
namespace VorlaExtensions;

/// <summary>The stream forms of blocks and of the engine's values; all little-endian.</summary>
public static class BinaryIOExtensions
{
    public static void WriteBuffer(this BinaryWriter writer, byte[] bytes)
    {
        // An empty array still writes its length, four zero bytes.
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>Writes what the action writes as one block.</summary>
    public static void WriteBuffer(this BinaryWriter writer, Action<BinaryWriter> write) =>
        writer.WriteBuffer(BinaryUtil.BinaryWrite(write));

    /// <summary>A block's bytes, or as many of them as the stream still holds.</summary>
    public static byte[] ReadBuffer(this BinaryReader reader) => reader.ReadBytes(reader.Available(reader.ReadBlockLength()));

    /// <summary>
    /// Stops at the end of the stream: a length of 10 with 6 bytes left moves on by 6.
    /// </summary>
    public static void SkipBuffer(this BinaryReader reader) =>
        reader.BaseStream.Seek(reader.Available(reader.ReadBlockLength()), SeekOrigin.Current);

    /// <summary>
    /// Runs the action on a block. If it fails or reads another amount, that is logged and the block is passed over.
    /// </summary>
    public static void ReadBuffer(this BinaryReader reader, Action<BinaryReader> read)
    {
        var stream = reader.BaseStream;
        // Read outside the try, so a negative length throws to the caller instead of being logged.
        var length = reader.ReadBlockLength();
        var end = stream.Position + length;
        try
        {
            // The action gets the same reader, not a slice, so it can run past the block; only the
            // comparison afterwards notices.
            read(reader);
            if (stream.Position == end)
                return;
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message);
        }
        EngineLog.Error("Read Buffer Size Error");
        // Sets the position to the block's end whether too little or too much was read. For a
        // block of 8 bytes starting at 100, stopping at 104 or at 112 both lead to 108. Whatever
        // the action has already changed stays changed.
        stream.Position = Math.Min(end, stream.Length);
    }

    public static void Write(this BinaryWriter writer, Vector2 value) => writer.WriteFloats(value.X, value.Y);

    public static void Write(this BinaryWriter writer, Vector3 value) => writer.WriteFloats(value.X, value.Y, value.Z);

    public static void Write(this BinaryWriter writer, Vector4 value) => writer.WriteFloats(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Stored as four floats, the same 16 bytes as a Vector4.
    /// </summary>
    public static void Write(this BinaryWriter writer, Quaternion value) => writer.Write(value.AsVector4());

    public static void Write(this BinaryWriter writer, Color value) => writer.Write(value.ToVector());

    public static void Write(this BinaryWriter writer, Rect value) =>
        writer.WriteFloats(value.X, value.Y, value.Width, value.Height);

    public static void Write(this BinaryWriter writer, Bounds value)
    {
        writer.Write(value.Center);
        writer.Write(value.Size);
    }

    /// <summary>
    /// This overload always throws, so passing a curve compiles but fails when run.
    /// </summary>
    public static void Write(this BinaryWriter writer, Curve value) =>
        throw new NotImplementedException("Curves have no stream form.");

    /// <summary>
    /// C# evaluates arguments from left to right, so X is read before Y; the larger readers below
    /// rely on the same rule.
    /// </summary>
    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());

    public static Quaternion ReadQuaternion(this BinaryReader reader) => reader.ReadVector4().AsQuaternion();

    public static Color ReadColor(this BinaryReader reader) => Color.FromVector(reader.ReadVector4());

    public static Rect ReadRect(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadVector2());

    public static Bounds ReadBounds(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadVector3());

    /// <summary>
    /// Nine floats, 36 bytes; the rotation is stored as Euler angles, not as a quaternion.
    /// </summary>
    public static void WriteLocalTransform(this BinaryWriter writer, Transform transform)
    {
        writer.Write(transform.LocalPosition);
        writer.Write(transform.LocalEulerAngles);
        writer.Write(transform.LocalScale);
    }

    public static void ReadLocalTransform(this BinaryReader reader, Transform transform)
    {
        transform.LocalPosition = reader.ReadVector3();
        transform.LocalEulerAngles = reader.ReadVector3();
        transform.LocalScale = reader.ReadVector3();
    }

    /// <summary>
    /// The local transform's 36 bytes, then 12 for the anchored position and 8 for each of the four
    /// vectors: 80 in all.
    /// </summary>
    public static void WriteRectTransfom(this BinaryWriter writer, RectTransform rect)
    {
        writer.WriteLocalTransform(rect);
        writer.Write(rect.AnchoredPosition3D);
        writer.Write(rect.AnchorMin);
        writer.Write(rect.AnchorMax);
        writer.Write(rect.SizeDelta);
        writer.Write(rect.Pivot);
    }

    public static void ReadRectTransfom(this BinaryReader reader, RectTransform rect)
    {
        reader.ReadLocalTransform(rect);
        rect.AnchoredPosition3D = reader.ReadVector3();
        rect.AnchorMin = reader.ReadVector2();
        rect.AnchorMax = reader.ReadVector2();
        rect.SizeDelta = reader.ReadVector2();
        rect.Pivot = reader.ReadVector2();
    }

    public static void WriteJson(this BinaryWriter writer, object source) => writer.Write(ObjectJson.Write(source));

    /// <summary>
    /// Reads one string and applies it to the existing object, so the caller must supply the
    /// target.
    /// </summary>
    public static void ReadJson(this BinaryReader reader, object target) => ObjectJson.Overwrite(target, reader.ReadString());

    private static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }

    /// <summary>
    /// Zero is a valid length and gives an empty block.
    /// </summary>
    private static int ReadBlockLength(this BinaryReader reader) =>
        reader.ReadInt32() is var length and >= 0
            ? length
            : throw new FormatException("A block of save data has a negative length.");

    /// <summary>
    /// The smaller number is at most the wanted int, so the cast cannot overflow.
    /// </summary>
    private static int Available(this BinaryReader reader, int wanted) =>
        (int)Math.Min(wanted, reader.BaseStream.Length - reader.BaseStream.Position);
}
