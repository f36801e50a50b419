namespace Jex;

/// <summary>
/// Where the shell's movies come from: one whose file name starts with "st_" is shipped with the app, as the opening movie
/// is; any other is a package file, found by the resolver that the asset-package start-up sets.
/// </summary>
public static class MoviePathRule
{
    private const string ShippedPrefix = "st_";

    /// <summary>Gives a packaged movie's local file; none until the package is in service.</summary>
    public static Func<string, string?>? PackageResolver { get; set; }

    /// <summary>The local file of the movie of that relative name, or none when the package has not found one.</summary>
    public static string? Resolve(string name) =>
        name.AsSpan(name.LastIndexOfAny(['/', '\\']) + 1).StartsWith(ShippedPrefix)
            ? Path.Combine(App.StreamingPath, name.Replace('\\', '/'))
            : PackageResolver?.Invoke(name);

    /// <summary>Makes this the rule that movie players follow, with no package yet.</summary>
    internal static void Install()
    {
        PackageResolver = null;
        MoviePaths.Resolver = Resolve;
    }
}
