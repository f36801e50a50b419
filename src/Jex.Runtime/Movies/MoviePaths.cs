namespace Jex.Runtime.Movies;

/// <summary>Turns the name given to a movie player into the file that it opens.</summary>
public static class MoviePaths
{
    private const string ShippedPrefix = "st_";

    /// <summary>Finds the local file of a movie that is not shipped with the app.</summary>
    public static Func<string, string?>? Resolver { get; set; }

    public static string Resolve(string name)
    {
        if (Path.IsPathRooted(name) || name.Contains(':'))
            return name;
        if (name.AsSpan(name.LastIndexOfAny(['/', '\\']) + 1).StartsWith(ShippedPrefix))
            return Path.Combine(App.StreamingPath, name.Replace('\\', '/'));
        return Resolver?.Invoke(name) is { Length: > 0 } resolved ? resolved : name;
    }
}
