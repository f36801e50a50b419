namespace Jex.Benchmarks;

/// <summary>Prints one line per figure and remembers whether a budget was missed.</summary>
public sealed class Report
{
    public bool Missed { get; private set; }

    public void Add(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    public void AtMost(string name, double value, string unit, double budget) =>
        Judge(name, value, unit, $"<= {budget}", value <= budget);

    /// <summary>
    /// Judges a figure against a reference measured in the same rounds by the middle of the rounds' own ratios, and prints the
    /// lowest and the highest of them beside it.
    /// </summary>
    public void RatioAtMost(string name, IEnumerable<(double Measured, double Reference)> rounds, double budget)
    {
        var ratios = rounds.Select(round => round.Measured / round.Reference).ToList();
        var separator = name.Contains('_') ? '_' : '-';
        Add($"{name}{separator}lowest", ratios.Min(), "x");
        Add($"{name}{separator}highest", ratios.Max(), "x");
        AtMost(name, Median(ratios), "x", budget);
    }

    /// <summary>The middle of the values, or the mean of the middle two.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    public void AtLeast(string name, double value, string unit, double budget) =>
        Judge(name, value, unit, $">= {budget}", value >= budget);

    private void Judge(string name, double value, string unit, string budget, bool met)
    {
        Missed |= !met;
        Add(name, value, $"{unit} (budget {budget}){(met ? "" : " MISSED")}");
    }
}
