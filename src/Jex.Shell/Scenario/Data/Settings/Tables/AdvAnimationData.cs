/*
 * Builds one motion clip from consecutive sheet rows. The constructor reads the name and wrap mode
 * from the header, takes the next row as the time table, then turns each further row into curves
 * or events. Times and values are matched by column index, so ParseTimes must run before any
 * ParseProperty. Rows come from a queue shared with the caller, who finds the next header at its
 * front.
 */
namespace Vorla;

/// <summary>A clip read from an animation sheet: a "*name" row, a row of times, and one row for each property.</summary>
public class AdvAnimationData
{
    /// <summary>
    /// Indexed by sheet column, so times[2] is the time of every cell in column 2; null marks a
    /// column without a time. It stays empty when no row follows the header.
    /// </summary>
    private readonly float?[] times = [];

    /// <summary>Takes the rows up to the next "*name" row off the queue.</summary>
    internal AdvAnimationData(StringGridRow header, Queue<StringGridRow> rows)
    {
        Clip.Name = header.Strings[0][1..];
        Clip.Wrap = header.TryParseCell(1, out WrapMode wrap) ? wrap : WrapMode.Default;
        if (TakeRow() is { } timeRow)
            times = ParseTimes(timeRow);
        while (TakeRow() is { } row)
        {
            // A bad property row is logged and skipped, and the rest of the clip is still read.
            // Letting the exception out would leave the remaining rows in the queue without their
            // header.
            try
            {
                ParseProperty(row);
            }
            catch (Exception error)
            {
                row.LogError(error.Message);
            }
        }

        // Peeks before dequeuing so that the next clip's header stays in the queue.
        StringGridRow? TakeRow() => rows.TryPeek(out var next) && !IsHeader(next) ? rows.Dequeue() : null;
    }

    public enum PropertyType
    {
        Custom,
        X,
        Y,
        Z,
        Scale,
        ScaleX,
        ScaleY,
        ScaleZ,
        Angle,
        AngleX,
        AngleY,
        AngleZ,
        Alpha,
        Texture,
    }

    public MotionClip Clip { get; } = new();

    internal static bool IsHeader(StringGridRow row) => row.Strings is [['*', ..], ..];

    private static float?[] ParseTimes(StringGridRow row)
    {
        var times = new float?[row.Length];
        foreach (var column in FilledColumns(row))
        {
            if (row.TryParseCellTypeOptional(column, 0f, out var time))
                times[column] = time;
            else
                row.LogError("TimeTbl pase error");
        }
        return times;
    }

    /// <summary>
    /// Column 0 holds the row's own name, so values start at column 1.
    /// </summary>
    private static IEnumerable<int> FilledColumns(StringGridRow row) =>
        Enumerable.Range(0, row.Length).Skip(1).Where(column => !row.IsEmptyCell(column));

    /// <summary>
    /// A plain Scale drives three axes with the same curve, and a plain Angle means rotation about
    /// z.
    /// </summary>
    private static string[] TransformProperties(PropertyType type) => type switch
    {
        PropertyType.X => ["localPosition.x"],
        PropertyType.Y => ["localPosition.y"],
        PropertyType.Z => ["localPosition.z"],
        PropertyType.Scale => ["localScale.x", "localScale.y", "localScale.z"],
        PropertyType.ScaleX => ["localScale.x"],
        PropertyType.ScaleY => ["localScale.y"],
        PropertyType.ScaleZ => ["localScale.z"],
        PropertyType.AngleX => ["localEulerAngles.x"],
        PropertyType.AngleY => ["localEulerAngles.y"],
        PropertyType.Angle or PropertyType.AngleZ => ["localEulerAngles.z"],
        _ => throw new FormatException("UnknownType"),
    };

    /// <summary>
    /// Splits at the first dot only, so "Transform.localScale.x" gives the class "Transform" and
    /// the property "localScale.x". A text without a dot, or with an unknown class, throws.
    /// </summary>
    private static (Type Component, string[] Properties) CustomTarget(string cell)
    {
        var parts = cell.Split('.', 2);
        return MotionClip.FindComponentType(parts[0]) is { } type && parts is [_, var property]
            ? (type, [property])
            : throw new FormatException(parts[0] + "is not class name");
    }

    private void ParseProperty(StringGridRow row)
    {
        row.TryParseCellTypeOptional(0, PropertyType.Custom, out var type);
        if (type == PropertyType.Texture)
        {
            // Texture cells are pattern names, not numbers, so they become timed events instead of
            // a curve.
            foreach (var column in FilledColumns(row))
                Clip.AddEvent(TimeOf(column), "ChangePattern", row.Strings[column]);
            return;
        }

        var (component, properties) = type switch
        {
            PropertyType.Custom => CustomTarget(row.Strings.FirstOrDefault("")),
            PropertyType.Alpha => (typeof(AdvEffectColor), ["animationColor.a"]),
            _ => (typeof(Transform), TransformProperties(type)),
        };
        var curve = new Curve();
        foreach (var column in FilledColumns(row))
        {
            if (row.TryParseCellTypeOptional(column, 0f, out var value))
                curve.Add(TimeOf(column), value);
        }
        // The curve is attached only after all its cells are read, so a row that fails midway sets
        // none. A row without values sets none either.
        foreach (var property in curve.Keys.Count > 0 ? properties : [])
            Clip.SetCurve("", component, property, curve);
    }

    /// <summary>
    /// Covers both a blank time cell and a column past the end of the time row. The message counts
    /// from one: index 2 is reported as column 3.
    /// </summary>
    private float TimeOf(int column) =>
        times.ElementAtOrDefault(column) ?? throw new FormatException($"Column {column + 1} has a value but no time");
}
