namespace Jex.Benchmarks;

/// <summary>What the real executable takes of the processor while its title menu shows over the looping opening movie.</summary>
public sealed class TitleLoad : IBenchmark
{
    private const double Seconds = 5;

    public string Group => "frame";

    public void Run(Report report)
    {
        using var sample = new LaunchedSample();
        var app = sample.App;

        // The module's entry has run, and the splash and its fades are over.
        app.WaitForOutput("hybirdclr meta loaded");
        Thread.Sleep(3000);
        var (own, decoders) = (ProcessUse.CpuSeconds(app.Id), ProcessUse.ChildrenCpuSeconds(app.Id));
        Thread.Sleep(TimeSpan.FromSeconds(Seconds));
        report.AtMost("frame.title-cpu", (ProcessUse.CpuSeconds(app.Id) - own) / Seconds * 100, "% of a core", 50);
        report.Add("frame.title-decoder-cpu", (ProcessUse.ChildrenCpuSeconds(app.Id) - decoders) / Seconds * 100, "% of a core");
    }
}
