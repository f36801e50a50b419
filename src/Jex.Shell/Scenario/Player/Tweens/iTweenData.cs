/*
 * Turns the text of four sheet cells (type, arguments, ease type, loop type) into typed values for
 * a tween. The constructors and AdvITweenPlayer.Init run ReInit, which empties the table, settles
 * the type, and then parses the arguments and the loop. Argument texts first pass through the
 * value hooks, so the same cells can give other values on the next ReInit. Bad cells do not throw:
 * they add a message to ErrorMsg, and what was parsed before them stays. Saving writes the raw
 * cells, which the reader constructor parses afresh.
 */
using System.Globalization;

namespace Vorla;

/// <summary>A tween as four sheet cells describe it, parsed into a table of named values.</summary>
public class iTweenData
{
    public const string Time = "time";
    public const string Delay = "delay";
    public const string Speed = "speed";
    public const string X = "x";
    public const string Y = "y";
    public const string Z = "z";
    public const string Color = "color";
    public const string R = "r";
    public const string G = "g";
    public const string B = "b";
    public const string A = "a";
    public const string Alpha = "alpha";
    public const string Islocal = "islocal";
    public const string EaseType = "easeType";
    public const string LoopType = "loopType";

    /// <summary>
    /// Holds the argument names that each type accepts. Stop and Max have empty entries, so a
    /// lookup by Type finds an entry for them too.
    /// </summary>
    private static readonly Dictionary<iTweenType, string[]> ArgTbl =
        Enum.GetValues<iTweenType>().ToDictionary(type => type, ArgumentsOf);

    private readonly Dictionary<string, object?> hashObjects = [];
    private readonly string strType;
    private readonly string strArg;
    private readonly string strEaseType;
    private readonly string strLoopType;

    public iTweenData(string type, string arg, string easeType, string loopType)
    {
        (strType, strArg, strEaseType, strLoopType) = (type, arg, easeType, loopType);
        ReInit();
    }

    /// <summary>
    /// The arguments are evaluated from left to right, which matches the order in which Write puts
    /// out the cells.
    /// </summary>
    public iTweenData(BinaryReader reader)
        : this(reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString())
    {
    }

    /// <summary>Gives the value that an argument's text stands for, or null when it is to be read as written.</summary>
    /// <remarks>The game logic's; where it gives no value, the booted engine's parameters are asked.</remarks>
    public static Func<string, object?>? CallbackGetValue { get; set; }

    /// <summary>The booted engine's parameters, kept apart from the game logic's hook.</summary>
    internal static Func<string, object?>? EngineGetValue { get; set; }

    public iTweenType Type { get; private set; }

    public TweenLoop Loop { get; private set; }

    public int LoopCount { get; private set; }

    public Dictionary<string, object?> HashObjects => hashObjects;

    /// <summary>Empty when the cells are fine.</summary>
    public string ErrorMsg { get; private set; } = "";

    /// <summary>
    /// Set once an argument is resolved while either hook is present, even if the hook gives no
    /// value. ReInit does not reset it.
    /// </summary>
    public bool IsDynamic { get; private set; }

    /// <summary>
    /// A loop with a count of 0 or -1 is endless, and one with a count of 3 is not. Without a loop
    /// type the tween is not endless, although its LoopCount is 0.
    /// </summary>
    public bool IsEndlessLoop => Loop != TweenLoop.None && LoopCount < 1;

    public bool IsLocal
    {
        get => hashObjects.GetValueOrDefault(Islocal) is true;
        set => hashObjects[Islocal] = value;
    }

    public bool IsSupportLocal => ArgTbl[Type].Contains(Islocal);

    /// <summary>
    /// The range relies on the order of iTweenType, where MoveAdd, MoveBy, MoveFrom, MoveTo and
    /// PunchPosition stand together. A member inserted among them would count as a position type.
    /// </summary>
    public static bool IsPostionType(iTweenType type) =>
        type is (>= iTweenType.MoveAdd and <= iTweenType.PunchPosition) or iTweenType.ShakePosition;

    /// <summary>Parses the cells again, so that <see cref="CallbackGetValue"/> is asked for current values.</summary>
    public void ReInit()
    {
        hashObjects.Clear();
        (ErrorMsg, Loop, LoopCount) = ("", TweenLoop.None, 0);
        // TryParse also accepts digits: "2" passes as MoveAdd, while "99" parses but is not
        // defined and so becomes Max.
        Type = Enum.TryParse<iTweenType>(strType, out var type) && Enum.IsDefined(type) ? type : iTweenType.Max;
        if (Type == iTweenType.Max)
            AddError($"Unknown tween type \"{strType}\"");
        // Neither type takes arguments, so their other cells are not looked at and cause no
        // errors.
        if (Type is iTweenType.Stop or iTweenType.Max)
            return;

        if (!TryParseArguments())
            AddError(strArg + "内が、「パラメーター名=値」 の形式で書かれていません。");
        // The ease type is kept as text and is not checked here.
        if (!string.IsNullOrEmpty(strEaseType))
            hashObjects[EaseType] = strEaseType;
        if (!string.IsNullOrEmpty(strLoopType))
            ParseLoop();
    }

    /// <summary>The table as names and values in turn.</summary>
    public object?[] MakeHashArray() => [.. hashObjects.SelectMany(entry => new[] { entry.Key, entry.Value })];

    public void Write(BinaryWriter writer)
    {
        // The error does not stop the writing, so a reader still finds its four strings.
        if (!IsEndlessLoop)
            EngineLog.Error(LanguageErrorMsg.LocalizeText(Vorla.ErrorMsg.TweenWrite));
        writer.Write(strType);
        writer.Write(strArg);
        writer.Write(strEaseType);
        writer.Write(strLoopType);
    }

    private static string[] ArgumentsOf(iTweenType type) => type switch
    {
        iTweenType.Stop or iTweenType.Max => [],
        iTweenType.ColorFrom or iTweenType.ColorTo => [Time, Delay, Color, Alpha, R, G, B, A],
        iTweenType.MoveFrom or iTweenType.MoveTo or iTweenType.RotateFrom or iTweenType.RotateTo =>
            [Time, Delay, X, Y, Z, Speed, Islocal],
        iTweenType.ShakePosition => [Time, Delay, X, Y, Z, Islocal],
        iTweenType.PunchPosition or iTweenType.PunchRotation or iTweenType.PunchScale or iTweenType.ShakeRotation
            or iTweenType.ShakeScale => [Time, Delay, X, Y, Z],
        _ => [Time, Delay, X, Y, Z, Speed],
    };

    /// <summary>
    /// Spaces and equals signs separate alike, so "x=1 y=2" and "x = 1 y = 2" both give x, 1, y, 2.
    /// </summary>
    private static string[] Pieces(string text) => text.Split([' ', '='], StringSplitOptions.RemoveEmptyEntries);

    private bool TryParseArguments()
    {
        var pieces = Pieces(strArg);
        // An empty cell fails as well as one with a name or value left over.
        if (pieces.Length == 0 || pieces.Length % 2 != 0)
            return false;

        foreach (var pair in pieces.Chunk(2))
        {
            // A name that the type does not accept is stored with null instead of failing, and
            // AdvITweenPlayer.Init leaves null entries out. For PunchScale, "x=1 speed=2" thus
            // gives x = 1 and a null speed. An accepted name with an unreadable value, or a name
            // given twice, ends the parsing.
            var isAllowed = ArgTbl[Type].Contains(pair[0]);
            var value = isAllowed ? ParseValue(pair[0], Resolve(pair[1])) : null;
            if ((isAllowed && value is null) || !hashObjects.TryAdd(pair[0], value))
                return false;
        }
        return true;
    }

    private string Resolve(string written)
    {
        IsDynamic |= CallbackGetValue is not null || EngineGetValue is not null;
        // CallbackGetValue is asked first and EngineGetValue only if that gives null. An answer
        // becomes culture-independent text, so that it goes through the same parsing and checks as
        // a written value.
        return (CallbackGetValue?.Invoke(written) ?? EngineGetValue?.Invoke(written)) is { } answer
            ? Convert.ToString(answer, CultureInfo.InvariantCulture) ?? ""
            : written;
    }

    /// <summary>
    /// Null means that the text does not fit the argument. Numbers that are infinite or not a
    /// number are turned down as well.
    /// </summary>
    private static object? ParseValue(string name, string text) => name switch
    {
        Islocal => bool.TryParse(text, out var flag) ? flag : null,
        Color => ColorUtil.TryParseColor(text, out var color) ? color : null,
        _ => WrapperUnityVersion.TryParseFloatGlobal(text, out var number) && float.IsFinite(number) ? number : null,
    };

    private void ParseLoop()
    {
        try
        {
            // Both parts are parsed before either property is assigned, so a bad count leaves Loop
            // at None and LoopCount at 0.
            if (Pieces(strLoopType) is not [var name, var count])
                throw new FormatException("Expected a loop type and a count.");
            (Loop, LoopCount) = (Enum.Parse<TweenLoop>(name, ignoreCase: true), int.Parse(count, CultureInfo.InvariantCulture));
            hashObjects[LoopType] = Loop;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException)
        {
            AddError(strLoopType + "は、LoopTypeとして解析できません。" + failure.Message);
        }
    }

    private void AddError(string message) => ErrorMsg = ErrorMsg.Length == 0 ? message : ErrorMsg + "\n" + message;
}
