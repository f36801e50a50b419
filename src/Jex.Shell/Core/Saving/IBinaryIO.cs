namespace Vorla;

/// <summary>A part that saves itself into a block of its own.</summary>
public interface IBinaryIO
{
    string SaveKey { get; }

    void OnWrite(BinaryWriter writer);

    void OnRead(BinaryReader reader);
}
