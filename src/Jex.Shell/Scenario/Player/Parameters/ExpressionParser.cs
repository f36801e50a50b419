using static Vorla.ExpressionToken;

namespace Vorla;

/// <summary>An expression of a sheet cell, compiled once into reverse Polish order.</summary>
public partial class ExpressionParser
{
    private ExpressionToken[] tokens = [];
    private bool isMalformed;

    public ExpressionParser(string exp, Func<string, object?> get, Func<string, object, bool> set, bool isBoolean = false) =>
        Create(exp, get, set, isBoolean);

    public string Exp { get; private set; } = "";

    /// <summary>The errors so far, one to a line; empty when there were none.</summary>
    public string ErrorMsg { get; private set; } = "";

    /// <summary>Compiles the text and evaluates it once as a trial.</summary>
    public void Create(string exp, Func<string, object?> get, Func<string, object, bool> set, bool isBoolean)
    {
        Exp = exp;
        ErrorMsg = "";
        var words = SplitToken(exp);
        isMalformed = !CheckTokenCount(words) || !CheckParentheses(words);
        tokens = isMalformed ? [] : ToReversePolish(words);
        words.Clear();
        if (isMalformed)
            AddError(Vorla.ErrorMsg.ExpIllegal);
        else if (isBoolean)
            CalcExpBoolean(get, set);
        else
            CalcExp(get, set);
    }

    /// <summary>The value; none after an error, which is added to <see cref="ErrorMsg"/>.</summary>
    public object? CalcExp(Func<string, object?> get, Func<string, object, bool> set)
    {
        if (isMalformed || !ResolveNames(get))
            return null;
        try
        {
            return Evaluate(set);
        }
        catch (Exception error) when (error is ExpressionException or OverflowException)
        {
            EngineLog.Error($"{error.Message}\n{Exp}\n{error.StackTrace}");
            AddError(error.Message);
            return null;
        }
    }

    public bool CalcExpBoolean(Func<string, object?> get, Func<string, object, bool> set)
    {
        var result = CalcExp(get, set);
        if (result is not bool)
            AddError(Vorla.ErrorMsg.ExpResultNotBool);
        return result is true;
    }

    private bool ResolveNames(Func<string, object?> get)
    {
        var complete = true;
        foreach (var token in tokens)
        {
            if (token.Type == TokenType.Value && (token.Variable = get(token.Name)) is null)
            {
                AddError(Vorla.ErrorMsg.ExpUnknownParameter, token.Name);
                complete = false;
            }
        }
        return complete;
    }

    private object Evaluate(Func<string, object, bool> set)
    {
        // Every compiled row is tried once, so the stack is lent rather than made anew. An assignment's callback may
        // evaluate another expression meanwhile, which then makes a stack of its own.
        var stack = spareStack ?? new Stack<Operand>();
        spareStack = null;
        try
        {
            foreach (var token in tokens)
                stack.Push(token.IsValueType ? new Operand(token.Name, token.Variable!) : new Operand("", Apply(token, stack, set)));
            return stack.Count == 1 ? stack.Pop().Value : throw new ExpressionException(Vorla.ErrorMsg.ExpIllegal);
        }
        finally
        {
            stack.Clear();
            spareStack = stack;
        }

        static object Apply(ExpressionToken token, Stack<Operand> stack, Func<string, object, bool> set)
        {
            if (token.Type == TokenType.Unary)
                return token.OperateUnary(Pop(stack).Value);
            if (token.Type == TokenType.Function)
            {
                var args = new object[token.NumFunctionArg];
                for (var i = args.Length - 1; i >= 0; i--)
                    args[i] = Pop(stack).Value;
                return token.OperateFunction(args);
            }
            var (right, left) = (Pop(stack), Pop(stack));
            return token.Type == TokenType.Binary
                ? token.OperateBinary(left.Value, right.Value)
                : token.OperateSubstition(left.Name, left.Value, right.Value, set);
        }

        static Operand Pop(Stack<Operand> stack) =>
            stack.TryPop(out var operand) ? operand : throw new ExpressionException(Vorla.ErrorMsg.ExpIllegal);
    }

    private void AddError(ErrorMsg key, params object?[] args) => AddError(LanguageErrorMsg.LocalizeTextFormat(key, args));

    // A command inside a loop would otherwise grow the text on every pass.
    private void AddError(string message)
    {
        if (!ErrorMsg.Contains(message))
            ErrorMsg = ErrorMsg.Length == 0 ? message : ErrorMsg + "\n" + message;
    }

    private readonly record struct Operand(string Name, object Value);
}
