namespace Vorla;

/// <summary>The story engine's version, as the debug overlay shows it.</summary>
public static class VersionUtil
{
    public const string Version = "1.0.0";
}
