/*
 * Carries out the operators and functions on boxed int, float, bool and string values.
 * ExpressionParser's Evaluate calls one of the Operate methods per token, with operands already
 * evaluated. Binary operators and compound assignments share Operate, which picks by operand types
 * and passes numbers on to OperateNumbers.
 */
using System.Globalization;

namespace Vorla;

// What the operators and functions do. A combination of types that has no meaning throws.
public partial class ExpressionToken
{
    internal object OperateUnary(object value) => (Name, value) switch
    {
        ("!", bool flag) => !flag,
        ("+", int or float) => value,
        ("-", int integer) => -integer,
        ("-", float number) => (object)-number,
        _ => throw Unsupported(),
    };

    internal object OperateBinary(object left, object right) => Operate(Name, left, right);

    /// <summary>Stores into the parameter that <paramref name="target"/> names and gives the stored value.</summary>
    internal object OperateSubstition(string target, object current, object right, Func<string, object, bool> set)
    {
        // For "+=" the first character gives the operator: with a at 5, "a += 2" stores 7.
        var value = Name == "=" ? right : Operate(Name[..1], current, right);
        if (!set(target, value))
            throw new ExpressionException(ErrorMsg.ExpressionOperateSubstition, Name, value);
        // The result takes the type of the old value, while set receives it unconverted: for an
        // int a, "a = 2.7" passes 2.7 to set and yields 2.
        return current switch
        {
            int => ToInt(value),
            float => ToFloat(value),
            _ => value,
        };
    }

    /// <summary>
    /// The cast to object in the last arm keeps int results int; without it the arms' common type
    /// would be float.
    /// </summary>
    internal object OperateFunction(object[] args) => Name switch
    {
        "Random" => Dice.Range(ToInt(args[0]), ToInt(args[1])),
        "RandomF" => Dice.Range(ToFloat(args[0]), ToFloat(args[1])),
        "Ceil" => MathF.Ceiling(ToFloat(args[0])),
        "Floor" => MathF.Floor(ToFloat(args[0])),
        "CeilToInt" => (int)MathF.Ceiling(ToFloat(args[0])),
        _ => (object)(int)MathF.Floor(ToFloat(args[0])),
    };

    /// <summary>
    /// Order matters: the int cases for "/" and "%" must precede the general one, so that 7 / 0
    /// gives 0 and 7 % 0 gives 7 instead of throwing. An int beside a float is computed as float.
    /// Both sides of "&amp;&amp;" and "||" have been evaluated by now, so an assignment on the
    /// right runs regardless.
    /// </summary>
    private object Operate(string operation, object left, object right) => (left, right) switch
    {
        (int a, int b) when operation == "/" => b == 0 ? 0 : a / b,
        (int a, int b) when operation == "%" => b == 0 ? a : a % b,
        (int a, int b) => OperateNumbers(operation, a, b),
        (int or float, int or float) => OperateNumbers(operation, ToFloat(left), ToFloat(right)),
        (bool, bool) or (string, string) when operation is "==" or "!=" => left.Equals(right) == (operation == "=="),
        (bool a, bool b) when operation == "&&" => a && b,
        (bool a, bool b) when operation == "||" => a || b,
        (not bool, not bool) when operation == "+" => string.Create(CultureInfo.InvariantCulture, $"{left}{right}"),
        _ => throw Unsupported(),
    };

    private object OperateNumbers<T>(string operation, T a, T b) where T : INumber<T> => operation switch
    {
        "+" => a + b,
        "-" => a - b,
        "*" => a * b,
        "/" => a / b,
        "%" => a % b,
        ">" => a > b,
        "<" => a < b,
        ">=" => a >= b,
        "<=" => a <= b,
        "==" => a == b,
        "!=" => a != b,
        _ => throw Unsupported(),
    };

    private ExpressionException Unsupported() => new(ErrorMsg.ExpressionOperator, Name);

    /// <summary>
    /// Cuts toward zero: 2.9 gives 2 and -2.9 gives -2, unlike FloorToInt, which gives -3.
    /// </summary>
    private static int ToInt(object value) => value switch
    {
        int integer => integer,
        float number => (int)number,
        _ => throw new ExpressionException("Cant cast :" + value.GetType() + " ToInt"),
    };

    private static float ToFloat(object value) => value switch
    {
        float number => number,
        int integer => integer,
        _ => throw new ExpressionException("Cant cast :" + value.GetType() + " ToFloat"),
    };
}
