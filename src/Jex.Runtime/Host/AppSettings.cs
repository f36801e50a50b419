namespace Jex.Runtime.Host;

/// <summary>The kind of device the app takes itself to be on.</summary>
public enum PlatformKind { Desktop, Android, IOS }

/// <summary>What a host decides before the first frame.</summary>
/// <param name="DataPath">The folder for everything the app stores.</param>
/// <param name="ShippedPath">The folder of the files that come with the app.</param>
public sealed record AppSettings(string DataPath, string ShippedPath)
{
    /// <summary>The makers' project data folder, beside which the development tools look for their files.</summary>
    public string ProjectPath { get; init; } = "project/Assets";

    public PlatformKind Platform { get; init; }
    public bool IsDevelopmentBuild { get; init; }
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Hands a link to the system; without one, links are not opened.</summary>
    public Action<Uri>? LinkOpener { get; init; }
}
