namespace Vorla;

/// <summary>
/// The names that a mistyped one most likely meant, for messages that say how to mend a row: fewest edits first (a swap of
/// two letters counts as one, and case counts only between otherwise equal names), then in the order given.
/// </summary>
public static class NearestNames
{
    public const int Count = 3;

    public static string[] Of(string name, IEnumerable<string> names, int count = Count) =>
    [
        .. names.Where(other => other.Length > 0 && other != name).Distinct(StringComparer.Ordinal)
            .Select((other, order) => (other, order, folded: Distance(name.ToLowerInvariant(), other.ToLowerInvariant())))
            .OrderBy(entry => entry.folded).ThenBy(entry => Distance(name, entry.other)).ThenBy(entry => entry.order)
            .Take(count).Select(entry => entry.other),
    ];

    /// <summary>The names joined for a message: "a, b, c".</summary>
    public static string Join(IEnumerable<string> names) => string.Join(", ", names);

    /// <summary>The edits (insert, delete, change, or swap of neighbours) that turn one text into the other.</summary>
    public static int Distance(string a, string b)
    {
        var rows = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            rows[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            rows[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                var best = Math.Min(Math.Min(rows[i - 1, j] + 1, rows[i, j - 1] + 1), rows[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    best = Math.Min(best, rows[i - 2, j - 2] + 1);
                rows[i, j] = best;
            }
        }
        return rows[a.Length, b.Length];
    }
}
