namespace Jex.Benchmarks;

/// <summary>Prints one line per figure and remembers whether a budget was missed.</summary>
public sealed class Report
{
    public bool Missed { get; private set; }

    public void Add(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    public void AtMost(string name, double value, string unit, double budget) =>
        Judge(name, value, unit, $"<= {budget}", value <= budget);

    public void AtLeast(string name, double value, string unit, double budget) =>
        Judge(name, value, unit, $">= {budget}", value >= budget);

    private void Judge(string name, double value, string unit, string budget, bool met)
    {
        Missed |= !met;
        Add(name, value, $"{unit} (budget {budget}){(met ? "" : " MISSED")}");
    }
}
