/*
 * Holds one boxed value whose runtime type matches the declared ParamType. The constructor, the
 * Parameter setter and TryParse each go through a conversion that yields null for a misfit, and
 * null is never stored. Values are exchanged as text through ParameterString and TryParse, which
 * saving and resetting rely on.
 */
using System.Globalization;

namespace Vorla;

/// <summary>One named, typed scenario parameter.</summary>
public class AdvParamData
{
    private object parameter;

    private AdvParamData(string key, ParamType type, FileType fileType)
    {
        Key = key;
        Type = type;
        SaveFileType = fileType;
        parameter = Parse(type, "")!;
    }

    public enum ParamType
    {
        Bool,
        Float,
        Int,
        String,
    }

    public enum FileType
    {
        Default,
        System,
        Const,
    }

    public string Key { get; }

    public ParamType Type { get; }

    public FileType SaveFileType { get; }

    /// <summary>The value: a bool, float, int or string. A number is converted to the declared type.</summary>
    public object Parameter
    {
        get => parameter;
        // Null is refused like any misfit. SaveFileType is not checked here; AdvParamManager turns
        // Const parameters away before it assigns.
        set => parameter = ToStored(value) ?? throw new InvalidCastException($"{Key} is {Type} and cannot hold {value}");
    }

    /// <summary>
    /// The invariant culture keeps the text the same on machines with different decimal separators.
    /// </summary>
    public string ParameterString => Convert.ToString(parameter, CultureInfo.InvariantCulture)!;

    /// <summary>
    /// A shallow copy is enough, since a new value replaces the boxed object or string and does not
    /// alter it.
    /// </summary>
    public AdvParamData Clone() => (AdvParamData)MemberwiseClone();

    /// <summary>A parameter at zero, false or the empty text; none, after an error, when its declaration is unreadable.</summary>
    internal static AdvParamData? Declare(string key, string typeName, string fileTypeName)
    {
        // Enum.TryParse also accepts numbers, so "7" would pass without the IsDefined check. Names
        // are case-sensitive.
        if (!Enum.TryParse(typeName, out ParamType type) || !Enum.IsDefined(type))
        {
            EngineLog.Error(typeName + " is not ParamType");
            return null;
        }
        var fileType = FileType.Default;
        if (fileTypeName.Length > 0 && (!Enum.TryParse(fileTypeName, out fileType) || !Enum.IsDefined(fileType)))
        {
            EngineLog.Error(fileTypeName + " is not FileType");
            return null;
        }
        // An empty key gives none without logging an error.
        return key.Length == 0 ? null : new AdvParamData(key, type, fileType);
    }

    internal bool CanHold(object? value) => ToStored(value) is not null;

    /// <summary>Takes a value from its text; an unreadable text changes nothing.</summary>
    internal bool TryParse(string text)
    {
        var value = Parse(Type, text);
        parameter = value ?? parameter;
        return value is not null;
    }

    /// <summary>
    /// Casts to int drop the fraction, so 2.9 becomes 2 and -2.9 becomes -2. Bool and String take
    /// only their own type, and null matches no case.
    /// </summary>
    private object? ToStored(object? value) => (Type, value) switch
    {
        (ParamType.Bool, bool) or (ParamType.Int, int) or (ParamType.Float, float) or (ParamType.String, string) => value,
        (ParamType.Int, float number) => (int)number,
        (ParamType.Int, double number) => (int)number,
        (ParamType.Float, int number) => (float)number,
        (ParamType.Float, double number) => (float)number,
        _ => null,
    };

    private static object? Parse(ParamType type, string text) => type switch
    {
        ParamType.Bool => Parse<bool>(text),
        ParamType.Float => Parse<float>(text),
        ParamType.Int => Parse<int>(text),
        _ => text,
    };

    private static object? Parse<T>(string text) where T : struct
    {
        var value = default(T);
        // An empty text counts as readable and gives the default of T; null stands for a text that
        // cannot be read.
        return text.Length == 0 || StringGridRow.TryParse(text, out value) ? value : null;
    }
}
