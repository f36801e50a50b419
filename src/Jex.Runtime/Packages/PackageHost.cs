namespace Jex.Runtime.Packages;

/// <summary>Gives the addresses of a package's files on the content server.</summary>
public interface IRemoteServices
{
    string GetMainUrl(string fileName);

    string GetFallbackUrl(string fileName);
}

/// <summary>Knows which package files were shipped inside the app. Also asked from the thread that reads assets.</summary>
public interface IBuiltInQuery
{
    bool QueryStreamingAssets(string packageName, string fileName);
}

/// <summary>Knows which package files reach the device by other means than the app and the content server.</summary>
public interface IDeliveryQuery
{
    bool IsDelivered(string packageName, string fileName);

    string GetDeliveredPath(string packageName, string fileName);
}

/// <summary>The places that a hosted package's files come from.</summary>
public sealed record PackageHost(IBuiltInQuery BuiltIn, IDeliveryQuery Delivery, IRemoteServices Remote)
{
    /// <summary>The folder of the shipped package files, below the streaming assets.</summary>
    public const string BuiltInFolderName = "Package";

    public static string BuiltInPath(string fileName) => Path.Combine(App.StreamingPath, BuiltInFolderName, fileName);

    /// <summary>Attempts alternate between the main and the fallback server.</summary>
    internal string UrlOf(string fileName, int attempt) =>
        attempt % 2 == 0 ? Remote.GetMainUrl(fileName) : Remote.GetFallbackUrl(fileName);
}
