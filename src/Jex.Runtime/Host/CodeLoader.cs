using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;

namespace Jex.Runtime.Host;

public enum MetadataResult
{
    Ok = 0,
    BadImage = 1,
}

/// <summary>Loads a code module from its bytes, against the assemblies that the app has already loaded.</summary>
public static class CodeLoader
{
    private static readonly Dictionary<string, Version> metadata = [];
    private static readonly Dictionary<string, Assembly> modules = [];

    /// <summary>The assemblies that metadata files were accepted for.</summary>
    public static IReadOnlyDictionary<string, Version> Metadata => metadata;

    /// <summary>Checks and records a metadata file. A just-in-time runtime needs nothing more from it.</summary>
    public static MetadataResult LoadMetadata(byte[] image)
    {
        try
        {
            using var file = new PEReader(new MemoryStream(image));
            var reader = file.GetMetadataReader();
            var assembly = reader.GetAssemblyDefinition();
            metadata[reader.GetString(assembly.Name)] = assembly.Version;
            return MetadataResult.Ok;
        }
        catch (Exception error) when (error is BadImageFormatException or InvalidOperationException)
        {
            return MetadataResult.BadImage;
        }
    }

    /// <summary>The same bytes give the same assembly: a second copy would make each of its type names ambiguous.</summary>
    public static Assembly LoadModule(byte[] image)
    {
        string identity = Convert.ToHexString(SHA256.HashData(image));
        if (!modules.TryGetValue(identity, out var module))
            modules[identity] = module = Assembly.Load(image);
        return module;
    }
}
