/*
 * Maps the running platform to a single flag. App.Platform decides first for Android and iOS, and
 * the operating system checks are asked only when it names neither.
 */
namespace Vorla;

/// <summary>The platforms that bundles of files are published for.</summary>
[Flags]
public enum AssetBundleTargetFlags
{
    /// <summary>
    /// Each value is its own bit, so several platforms fit in one value: Android and WebGL together
    /// are 1 | 4 = 5.
    /// </summary>
    Android = 1,
    iOS = 2,
    WebGL = 4,
    Windows = 8,
    OSX = 16,
}

/// <summary>Tells which platform's bundles the running app takes.</summary>
public static class AssetBundleHelper
{
    public static AssetBundleTargetFlags RuntimeAssetBundleTarget()
    {
        AssetBundleTargetFlags target = App.Platform switch
        {
            PlatformKind.Android => AssetBundleTargetFlags.Android,
            PlatformKind.IOS => AssetBundleTargetFlags.iOS,
            _ when OperatingSystem.IsBrowser() => AssetBundleTargetFlags.WebGL,
            _ when OperatingSystem.IsWindows() => AssetBundleTargetFlags.Windows,
            _ when OperatingSystem.IsMacOS() => AssetBundleTargetFlags.OSX,
            _ => 0,
        };
        // The error is only logged and 0 is still returned, so a caller must expect a value that
        // names no platform.
        if (target == 0)
            EngineLog.Error("Not support " + (OperatingSystem.IsLinux() ? "Linux" : Environment.OSVersion.Platform));
        return target;
    }
}
