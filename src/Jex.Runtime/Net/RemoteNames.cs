using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Net;

/// <summary>Checks on texts that come from a server and end up in a path or an address.</summary>
public static class RemoteNames
{
    /// <summary>True for a name that stays inside the folder it is joined to, on every system.</summary>
    public static bool IsPlainFileName(string? name) =>
        name is not (null or "" or "." or "..") && !name.Any(c => char.IsControl(c) || "/\\:*?\"<>|#%".Contains(c));

    public static bool IsHex([NotNullWhen(true)] string? text, int digits) =>
        text?.Length == digits && text.All(char.IsAsciiHexDigit);

    public static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
