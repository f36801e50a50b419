namespace Vorla;

/// <summary>A short frame animation of eyes or mouth, read from pairs of name and duration cells.</summary>
public class MiniAnimationData
{
    public List<Data> DataList { get; } = [];

    internal bool TryParse(StringGridRow row, int index)
    {
        DataList.Clear();
        for (; index + 1 < row.Length && !(row.IsEmptyCell(index) && row.IsEmptyCell(index + 1)); index += 2)
        {
            if (!row.TryParseCell(index + 1, out float duration))
            {
                // An unreadable cell has been logged already; an empty one has not.
                if (row.IsEmptyCell(index + 1))
                    EngineLog.Error(row.ToErrorStringWithPraseColumnIndex(index + 1));
                return false;
            }
            DataList.Add(new Data(duration, row.Strings[index]));
        }
        return true;
    }

    /// <summary>One frame. Its name is a pattern, "*suffix" to append to one, or "*(part)" to swap a bracketed part.</summary>
    public class Data(float duration, string name)
    {
        public enum NamingType
        {
            Default,
            Suffix,
            Swap,
        }

        public float Duration { get; } = duration;

        private NamingType Naming => name switch
        {
            ['*', '(', .., ')'] => NamingType.Swap,
            ['*', _, ..] => NamingType.Suffix,
            _ => NamingType.Default,
        };

        public string ComvertName(string originalName) => Naming switch
        {
            NamingType.Swap => GetSwapName(originalName),
            NamingType.Suffix => originalName + GetSffixName(),
            _ => name,
        };

        public string ComvertNameSimple() => Naming == NamingType.Suffix ? GetSffixName() : name;

        public string GetSffixName() => name.Length == 0 ? name : name[1..];

        public string GetSwapName(string originalName)
        {
            var bracket = originalName.IndexOf('(');
            return originalName.Length >= 2 && bracket >= 0 ? originalName[..bracket] + GetSffixName() : originalName;
        }
    }
}
