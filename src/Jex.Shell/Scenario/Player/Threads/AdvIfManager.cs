namespace Vorla;

/// <summary>One open conditional block.</summary>
public class AdvIfData(AdvIfData? parent)
{
    public AdvIfData? Parent { get; } = parent;

    public bool IsSkpping { get; internal set; }

    /// <summary>No later branch may run: one has been taken, or the whole block lies in a skipped branch.</summary>
    internal bool IsDecided { get; set; } = parent is { IsSkpping: true };
}

/// <summary>A thread's nesting of conditional blocks, and whether the current branch is skipped.</summary>
public class AdvIfManager
{
    /// <summary>The thread started inside a label, so it may meet the tail of a block it never opened.</summary>
    public bool IsLoadInit { get; set; }

    internal AdvIfData? Current { get; set; }

    public void BeginIf(AdvParamManager param, ExpressionParser? exp)
    {
        IsLoadInit = false;
        Current = new AdvIfData(Current);
        Branch(Current, param, exp);
    }

    public void ElseIf(AdvParamManager param, ExpressionParser? exp) => Branch(RequireBlock(AdvErrorMsg.ElseIf), param, exp);

    public void Else()
    {
        var block = RequireBlock(AdvErrorMsg.Else);
        block.IsSkpping = block.IsDecided;
        block.IsDecided = true;
    }

    public void EndIf()
    {
        var block = RequireBlock(AdvErrorMsg.EndIf);
        block.IsSkpping = false;
        Current = block.Parent;
    }

    public bool CheckSkip(AdvCommand? command) => command is { IsIfCommand: false } && Current is { IsSkpping: true };

    public void Clear() => Current = null;

    private static void Branch(AdvIfData block, AdvParamManager param, ExpressionParser? exp)
    {
        var taken = !block.IsDecided && exp != null && param.CalcExpressionBoolean(exp);
        block.IsSkpping = !taken;
        block.IsDecided |= taken;
    }

    private AdvIfData RequireBlock(AdvErrorMsg error)
    {
        if (Current == null && !IsLoadInit)
            EngineLog.Error(LanguageAdvErrorMsg.LocalizeText(error));
        return Current ??= new AdvIfData(null);
    }
}
