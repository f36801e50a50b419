namespace Jex.Runtime.Host;

public static partial class App
{
    /// <summary>Hands one absolute address to the platform. A local path or a file address is only logged.</summary>
    public static void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile)
            Settings.OpenLink?.Invoke(address.AbsoluteUri);
        else
            EngineLog.Warning($"The link '{url}' is no web address and was not opened.");
    }
}
