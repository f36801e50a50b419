namespace Jex.Runtime.Storage;

/// <summary>A file's bytes, as they are.</summary>
public sealed class RawAsset(byte[] bytes) : Asset, ILoadable<RawAsset>
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8 text, without a byte-order mark.</summary>
    public string Text => new StreamReader(new MemoryStream(Bytes)).ReadToEnd();

    public static RawAsset Load(SourceFile file) => new(file.ReadBytes());
}
