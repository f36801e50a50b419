namespace Vorla;

/// <summary>Checks the version number that a save form begins with.</summary>
public static class SaveVersions
{
    /// <summary>Reads the version; one outside 0 to <paramref name="newest"/> is logged and gives false.</summary>
    public static bool TryReadVersion(this BinaryReader reader, int newest) => reader.TryReadVersion(newest, out _);

    public static bool TryReadVersion(this BinaryReader reader, int newest, out int version)
    {
        version = reader.ReadInt32();
        if (version >= 0 && version <= newest)
            return true;
        EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownVersion, version));
        return false;
    }
}
