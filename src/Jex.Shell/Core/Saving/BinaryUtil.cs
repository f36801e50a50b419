/*
 * Lends an action a writer or reader over memory, and can carry the bytes as Base64 text.
 */
namespace Vorla;

/// <summary>Runs writing and reading actions on bytes in memory.</summary>
public static class BinaryUtil
{
    public static byte[] BinaryWrite(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        // Closing the writer flushes it before the bytes are taken; ToArray still works on a
        // closed MemoryStream.
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }

    public static void BinaryRead(byte[] bytes, Action<BinaryReader> read)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Bytes the action leaves unread are not reported.
        read(reader);
    }

    public static string BinaryWriteToString(Action<BinaryWriter> write) => Convert.ToBase64String(BinaryWrite(write));

    public static void BinaryReadFromString(string base64, Action<BinaryReader> read) =>
        BinaryRead(Convert.FromBase64String(base64), read);
}
