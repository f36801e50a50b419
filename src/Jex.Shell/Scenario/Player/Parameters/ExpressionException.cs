namespace Vorla;

/// <summary>An expression could not be compiled or evaluated.</summary>
public class ExpressionException(string message) : Exception(message)
{
    internal ExpressionException(ErrorMsg key, params object?[] args)
        : this(LanguageErrorMsg.LocalizeTextFormat(key, args))
    {
    }
}
