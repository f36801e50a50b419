namespace Jex.Runtime.Storage;

/// <summary>Data that many objects share, loaded from a file or made at run time.</summary>
public abstract class Asset : Entity
{
    /// <summary>The file's path within its source; empty for an asset made at run time.</summary>
    public string SourcePath { get; internal set; } = "";

    /// <summary>What was loaded along with it.</summary>
    internal IReadOnlyList<Asset> Dependencies { get; set; } = [];

    /// <summary>Frees what the asset holds, at once.</summary>
    public sealed override void Destroy()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        OnDestroy();
    }

    protected virtual void OnDestroy()
    {
    }
}

/// <summary>An asset that can be read from a file.</summary>
public interface ILoadable<TSelf> where TSelf : Asset, ILoadable<TSelf>
{
    /// <summary>Added to a path that names no file as it stands.</summary>
    static virtual string Extension => "";

    /// <summary>May run on a worker thread, so it touches neither the frame loop nor the graphics device.</summary>
    static abstract TSelf Load(SourceFile file);
}
