namespace Jex.Art;

/// <summary>Makes one group of pictures, sounds or movies. Every class that implements this is found and run.</summary>
public interface IArtwork
{
    /// <summary>The name that selects it on the command line.</summary>
    string Name { get; }

    void Make(Studio studio);
}
