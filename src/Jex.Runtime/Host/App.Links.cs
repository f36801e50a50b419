namespace Jex.Runtime.Host;

public static partial class App
{
    /// <summary>Opens a web or mail address with the user's program for it. Any other kind of address is refused.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            Settings.LinkOpener?.Invoke(link);
        else
            EngineLog.Warning($"Not opened, since it is no web or mail address: {address}");
    }
}
