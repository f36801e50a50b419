/// <summary>Asks the host whether a package file was shipped with the app, once per file.</summary>
public static class StreamingAssetsHelper
{
    private static readonly Dictionary<string, bool> _cacheData = new(1000);
    private static HostObject? _playerClass;
    private static HostObject? _currentActivity;

    private static HostObject PlayerClass => _playerClass ??= HostBridge.Current.FindClass(HostBridge.PlayerClass);
    private static HostObject CurrentActivity => _currentActivity ??= (HostObject)PlayerClass.GetField("currentActivity")!;

    /// <summary>Forgets the answers, and the objects, of an earlier loop's host.</summary>
    internal static void Forget()
    {
        lock (_cacheData)
            _cacheData.Clear();
        (_playerClass, _currentActivity) = (null, null);
    }

    public static bool FileExists(string filePath)
    {
        // The package also asks from the thread that reads its assets.
        lock (_cacheData)
        {
            if (!_cacheData.TryGetValue(filePath, out bool exists))
                _cacheData[filePath] = exists = (bool)CurrentActivity.Call("CheckAssetExist", filePath)!;
            return exists;
        }
    }
}
