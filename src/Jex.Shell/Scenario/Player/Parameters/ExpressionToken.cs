/*
 * Defines the words from which expressions are built and recognises them in text. SplitToken asks
 * FindOperator at each position outside a bracketed or quoted group, and passes the text between
 * operators to CreateToken. Operator tokens are shared by all expressions and hold no value,
 * whereas literals, functions and names get a token per occurrence. ResolveNames fills in a name's
 * Variable before each evaluation.
 */
using System.Globalization;

namespace Vorla;

/// <summary>One word of an expression: an operator, a literal, a function or a parameter's name.</summary>
public partial class ExpressionToken
{
    /// <summary>
    /// Must stay above OperatorArray: static fields are initialised in textual order, and the array
    /// would otherwise take in nulls.
    /// </summary>
    public static readonly ExpressionToken LpaToken = new("(", TokenType.Lpa, 0);
    public static readonly ExpressionToken RpaToken = new(")", TokenType.Rpa, 0);
    /// <summary>
    /// The unary signs are not in OperatorArray, where "+" and "-" are binary; SplitToken swaps
    /// them in when no operand comes before.
    /// </summary>
    public static readonly ExpressionToken UniPlus = new("+", TokenType.Unary, 1);
    public static readonly ExpressionToken UniMinus = new("-", TokenType.Unary, 1);

    // Boxed once: the small numbers of a chapter's conditions are the same few over and over.
    private const int SmallIntegerCount = 256;
    private static readonly object[] SmallIntegers = [.. Enumerable.Range(0, SmallIntegerCount).Select(value => (object)value)];

    // The first match wins, so an operator stands before any that is its prefix.
    private static readonly ExpressionToken[] OperatorArray =
    [
        LpaToken, RpaToken, new(",", TokenType.Comma, 0),
        .. Operators(TokenType.Binary, 4, ">=", "<=", ">", "<"),
        .. Operators(TokenType.Binary, 5, "==", "!="),
        new("&&", TokenType.Binary, 6),
        new("||", TokenType.Binary, 7),
        .. Operators(TokenType.Substitution, 8, "=", "+=", "-=", "*=", "/=", "%="),
        new("!", TokenType.Unary, 1),
        .. Operators(TokenType.Binary, 2, "*", "/", "%"),
        .. Operators(TokenType.Binary, 3, "+", "-"),
    ];

    private ExpressionToken(string name, TokenType type, int priority)
    {
        Name = name;
        Type = type;
        Priority = priority;
    }

    public enum TokenType
    {
        Lpa,
        Rpa,
        Comma,
        Unary,
        Binary,
        Substitution,
        Number,
        Value,
        Function,
    }

    public string Name { get; }

    public TokenType Type { get; }

    /// <summary>A smaller number binds tighter.</summary>
    public int Priority { get; }

    /// <summary>A literal's value, or what a name stood for in the last evaluation.</summary>
    public object? Variable { get; internal set; }

    public int NumFunctionArg { get; private init; }

    public bool IsValueType => Type is TokenType.Number or TokenType.Value;

    /// <summary>
    /// Has to contain the first character of every operator, or FindOperator would never reach it.
    /// A lone "&amp;" passes here but matches no operator, so it ends up in a word.
    /// </summary>
    public static bool CheckSeparator(char c) => char.IsWhiteSpace(c) || "!%&()*+,-/|<=>".Contains(c);

    public static ExpressionToken? FindOperator(string exp, int index)
    {
        if (!CheckSeparator(exp[index]))
            return null;
        foreach (var candidate in OperatorArray)
        {
            if (exp.AsSpan(index).StartsWith(candidate.Name))
                return candidate;
        }
        return null;
    }

    public static ExpressionToken CreateToken(string name)
    {
        if (name.Length == 0)
            EngineLog.Error(" Token is enmpty");
        if (ParseLiteral(name) is { } literal)
            return new ExpressionToken(name, TokenType.Number, 0) { Variable = literal };
        // Names are matched by exact case, so "random" is taken as a parameter.
        var arguments = name switch
        {
            "Random" or "RandomF" => 2,
            "Ceil" or "CeilToInt" or "Floor" or "FloorToInt" => 1,
            _ => 0,
        };
        return new ExpressionToken(name, arguments > 0 ? TokenType.Function : TokenType.Value, 0) { NumFunctionArg = arguments };
    }

    private static object? ParseLiteral(string text)
    {
        // Int is tried before float, so "1" stays an int and "1.5" falls through. Case does not
        // matter for true and false.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var integer))
            return integer is >= 0 and < SmallIntegerCount ? SmallIntegers[integer] : integer;
        if (WrapperUnityVersion.TryParseFloatGlobal(text, out var number))
            return number;
        if (bool.TryParse(text, out var flag))
            return flag;
        // Needs two separate quotes, which are stripped: "" gives an empty string, while a single
        // quote mark gives null and is treated as a name.
        return text is ['"', .. var quoted, '"'] ? quoted : null;
    }

    private static ExpressionToken[] Operators(TokenType type, int priority, params string[] names) =>
        Array.ConvertAll(names, name => new ExpressionToken(name, type, priority));
}
