namespace Vorla;

/// <summary>Reads the cells of a graphic row that hold more than one number.</summary>
internal static class GraphicCells
{
    /// <summary>A pivot written as a name ("Bottom"), as "x=0.5 y=0" or as "0.5,0"; the centre by default.</summary>
    public static Vector2 ParsePivot(StringGridRow row, AdvColumnName column)
    {
        var text = row.ParseCellOptional(column, "").Trim();
        var pivot = new Vector3(0.5f);
        if (Enum.IsDefined(typeof(Pivot), text))
            return PivotUtil.PivotEnumToVector2(Enum.Parse<Pivot>(text));
        if (!TryParseAxes(text, ref pivot))
            row.LogError(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.PivotParse, text));
        return new Vector2(pivot.X, pivot.Y);
    }

    /// <summary>A scale written as one number for all axes, as "x=2 y=1" or as "2,1"; one by default.</summary>
    public static Vector3 ParseScale(StringGridRow row)
    {
        var text = row.ParseCellOptional(AdvColumnName.Scale, "");
        if (!text.Contains(',') && StringGridRow.TryParse(text, out float uniform))
            return new Vector3(uniform);
        var scale = Vector3.One;
        if (!TryParseAxes(text, ref scale))
            EngineLog.Error(row.ToErrorStringWithPraseColumnName(AdvColumnName.Scale.QuickToString()));
        return scale;
    }

    /// <summary>A rectangle written as "x,y,width,height".</summary>
    public static bool TryParseRect(StringGridRow row, AdvColumnName column, out Rect rect)
    {
        if (row.ParseCellArray<float>(column.QuickToString()) is [var x, var y, var width, var height])
        {
            rect = new Rect(x, y, width, height);
            return true;
        }
        row.LogError("IconRect. Array size is not 4");
        rect = default;
        return false;
    }

    private static bool TryParseAxes(string text, ref Vector3 value)
    {
        var parsed = value;
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var (axis, number) = parts[i] is [var letter, '=', .. var rest]
                ? ("xyz".IndexOf(char.ToLowerInvariant(letter)), rest)
                : (i, parts[i]);
            if (axis is < 0 or > 2 || !StringGridRow.TryParse(number, out float component))
                return false;
            parsed[axis] = component;
        }
        value = parsed;
        return true;
    }
}
