namespace Jex.Runtime.Movies;

/// <summary>Turns the name given to a movie player into the file that it opens.</summary>
public static class MoviePaths
{
    /// <summary>
    /// The host's rule for a name that is not a path of its own; none or an empty answer leaves the name as it is.
    /// Every new loop starts without one.
    /// </summary>
    public static Func<string, string?>? Resolver { get; set; }

    public static string Resolve(string name)
    {
        if (Path.IsPathRooted(name) || name.Contains(':'))
            return name;
        return Resolver?.Invoke(name) is { Length: > 0 } resolved ? resolved : name;
    }
}
