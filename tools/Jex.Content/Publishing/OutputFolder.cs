namespace Jex.Content;

/// <summary>A folder that is brought up to date: a file is rewritten only when it differs, and never seen half written.</summary>
public sealed class OutputFolder(string root)
{
    private readonly HashSet<string> current = [];

    public int WrittenCount { get; private set; }

    /// <summary>Makes one folder a copy of another.</summary>
    public static void Mirror(string source, string target)
    {
        var output = new OutputFolder(target);
        foreach (string path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            output.Write(Path.GetRelativePath(source, path), File.ReadAllBytes(path));
        output.DeleteOthers();
    }

    public void Write(string name, byte[] content)
    {
        var file = Claim(name);
        if (!file.Exists || file.Length != content.Length || !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(content))
            Replace(file, new MemoryStream(content));
    }

    /// <summary>Writes a file that is named after its content, so that one of the right size need not be compared.</summary>
    public void WriteHashed(string name, long size, Func<Stream> open)
    {
        var file = Claim(name);
        if (!file.Exists || file.Length != size)
            Replace(file, open());
    }

    /// <summary>Deletes every file that was not written or confirmed through this object.</summary>
    public void DeleteOthers()
    {
        foreach (var file in Directory.CreateDirectory(root).GetFiles("*", SearchOption.AllDirectories))
        {
            if (!current.Contains(file.FullName))
                file.Delete();
        }
    }

    private FileInfo Claim(string name)
    {
        var file = new FileInfo(Path.Combine(root, name));
        current.Add(file.FullName);
        return file;
    }

    private void Replace(FileInfo file, Stream content)
    {
        file.Directory!.Create();
        string temporary = file.FullName + ".tmp";
        using (content)
        using (var output = File.Create(temporary))
            content.CopyTo(output);
        File.Move(temporary, file.FullName, overwrite: true);
        WrittenCount++;
    }
}
