using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>
/// The only types a file can name: components, assets and authored data of the assemblies built on the runtime.
/// </summary>
internal static class AuthoredTypes
{
    private static readonly Dictionary<string, List<Type>> ByName = [];
    private static readonly HashSet<Assembly> Seen = [];
    private static volatile bool assembliesChanged = true;

    static AuthoredTypes() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => assembliesChanged = true;

    /// <summary>The type of that short or full name that can stand where the expected one does; the latest loaded wins.</summary>
    public static Type? Find(string name, Type expected)
    {
        lock (ByName)
        {
            if (assembliesChanged)
            {
                assembliesChanged = false;
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                    Scan(assembly);
            }
            return ByName.GetValueOrDefault(name)?.FindLast(expected.IsAssignableFrom);
        }
    }

    private static void Scan(Assembly assembly)
    {
        var runtime = typeof(Entity).Assembly;
        if (assembly.IsDynamic || !Seen.Add(assembly))
            return;
        var references = assembly.GetReferencedAssemblies();
        if (assembly != runtime && !references.Any(reference => reference.Name == runtime.GetName().Name))
            return;

        // The shell may not have been touched yet when a file names one of its components.
        foreach (var reference in references.Where(reference => reference.Name!.StartsWith("Jex.")))
            Scan(Assembly.Load(reference));

        foreach (var type in TypesOf(assembly).Where(IsNameable))
        {
            foreach (var name in new[] { type.Name, type.FullName! }.Distinct())
                (ByName.GetValueOrDefault(name) ?? (ByName[name] = [])).Add(type);
        }
    }

    private static bool IsNameable(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsAssignableTo(typeof(Entity)) || AuthoredFields.IsData(type));

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
