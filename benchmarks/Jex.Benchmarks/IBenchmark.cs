namespace Jex.Benchmarks;

/// <summary>A set of measurements. Every class that implements this is run, each in a process of its own.</summary>
public interface IBenchmark
{
    /// <summary>The name that selects it on the command line; several classes may share one.</summary>
    string Group { get; }

    void Run(Report report);
}
