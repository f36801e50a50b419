using System.Text;

namespace Jex;

public partial class JexEventSystem
{
    private const int HistoryLength = 10;
    private const string HistoryRule = "Click History---------------";

    private readonly Queue<string> buttonClickHistory = [];

    /// <summary>The paths of the last clicked buttons, oldest first; without a gate only the two rules.</summary>
    public static string GetClickHistory() =>
        $"{HistoryRule}\n{string.Concat((current?.buttonClickHistory ?? []).Select(path => path + "\n"))}{HistoryRule}\n";

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (colour, types) in typeLists.OrderBy(pair => pair.Key))
        {
            text.Append($"<b>Type {colour} List:</b> count {types.Count} {InForce(EnableTypeList && TypeList == colour)}\n");
            text.AppendJoin("", types.Select(type => $"\t{type.Name}\n"));
        }

        foreach (var (colour, group) in groups.OrderBy(pair => pair.Key))
        {
            var inForce = InForce(EnableInstanceList && InstanceList == colour);
            text.Append($"<b>Instance {colour} List:</b> count {group.Count} total count {group.TotalCount} {inForce}\n{group}");
        }

        return text
            .Append("\nClick History ---------------------->\n")
            .AppendJoin("", buttonClickHistory.Select(path => $"\t-- {path}\n"))
            .Append("Click History ----------------------<\n")
            .Append($"Click Busy [{string.Join(",", CommonButton.ClickBusy)}]\n")
            .Append(base.ToString())
            .ToString();

        static string InForce(bool enabled) => enabled ? "enable " : "disable";
    }

    internal void AddClickHistory(CommonButton commonButton)
    {
        buttonClickHistory.Enqueue(JexUtil.GetHierarchyPath(commonButton.Transform));
        if (buttonClickHistory.Count > HistoryLength)
            buttonClickHistory.Dequeue();
    }
}
