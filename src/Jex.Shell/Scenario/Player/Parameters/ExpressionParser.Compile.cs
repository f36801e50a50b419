/*
 * Compiles an expression's text into tokens in reverse Polish order. SplitToken cuts the text into
 * words, CheckTokenCount and CheckParentheses reject malformed ones, and ToReversePolish reorders
 * the rest by priority. The checks must pass first, since the reordering relies on balanced
 * brackets. The working collections are reused by the next compile on the same thread, so a result
 * must not hold on to them.
 */
using System.Text;
using static Vorla.ExpressionToken;

namespace Vorla;

// From text to reverse Polish order.
public partial class ExpressionParser
{
    // Scratch of the compiler, kept per thread: a chapter compiles thousands of cells, and keeps only their results.
    [ThreadStatic] private static List<ExpressionToken>? spareWords;
    [ThreadStatic] private static StringBuilder? spareBuffer;
    [ThreadStatic] private static Stack<ExpressionToken>? spareOperators;
    [ThreadStatic] private static List<ExpressionToken>? spareOutput;
    [ThreadStatic] private static Stack<Operand>? spareStack;

    /// <summary>The words of the text; the list is the thread's scratch, to be cleared by the caller.</summary>
    private static List<ExpressionToken> SplitToken(string exp)
    {
        var words = spareWords ??= [];
        words.Clear();
        // The added outer pair means there is a previous word to look at from the start, and its
        // closing bracket drains the remaining operators in ToReversePolish.
        words.Add(LpaToken);
        var buffer = spareBuffer ??= new StringBuilder();
        buffer.Clear();
        for (var i = 0; i < exp.Length;)
        {
            // No flush here: a bracketed group stays part of the name around it, so the plus in
            // a[b+1] does not split the word.
            if (exp[i] == '[')
            {
                i = CopyGroup(exp, i, ']', buffer);
            }
            else if (exp[i] == '"')
            {
                i = CopyGroup(exp, i, '"', buffer);
                Flush();
            }
            else if (char.IsWhiteSpace(exp[i]))
            {
                Flush();
                i++;
            }
            else if (FindOperator(exp, i) is { } found)
            {
                Flush();
                // Read after the flush, so that the operand just before the sign counts. In "a -
                // -1" the first minus follows a value and is binary; the second follows an
                // operator and becomes UniMinus.
                var followsOperand = words[^1].IsValueType || words[^1] == RpaToken;
                words.Add(found.Name switch
                {
                    "-" when !followsOperand => UniMinus,
                    "+" when !followsOperand => UniPlus,
                    _ => found,
                });
                i += found.Name.Length;
            }
            else
            {
                buffer.Append(exp[i++]);
            }
        }
        Flush();
        words.Add(RpaToken);
        return words;

        void Flush()
        {
            if (buffer.Length > 0)
                words.Add(CreateToken(buffer.ToString()));
            buffer.Clear();
        }
    }

    /// <summary>Copies from an opening character through its closing one and gives the index after it.</summary>
    private static int CopyGroup(string exp, int index, char closing, StringBuilder buffer)
    {
        buffer.Append(exp[index++]);
        while (index < exp.Length)
        {
            // A backslash is dropped only before the closing character, which is then copied
            // without ending the group; other backslashes stay. An unclosed group runs to the end
            // of the text.
            var isEscape = exp[index] == '\\' && index + 1 < exp.Length && exp[index + 1] == closing;
            if (isEscape)
                index++;
            var c = exp[index++];
            buffer.Append(c);
            if (c == closing && !isEscape)
                break;
        }
        return index;
    }

    private static bool CheckTokenCount(List<ExpressionToken> words)
    {
        // Nets what each word adds to the evaluation stack; one value must remain. "a + Random(1,
        // 6)" gives 1 - 1 - 1 + 1 + 1 = 1.
        var count = 0;
        foreach (var word in words)
        {
            count += word.Type switch
            {
                TokenType.Number or TokenType.Value => 1,
                TokenType.Binary or TokenType.Substitution => -1,
                TokenType.Function => 1 - word.NumFunctionArg,
                _ => 0,
            };
        }
        if (count != 1)
            EngineLog.Info(count.ToString());
        return count == 1;
    }

    // The pair wrapped around the whole text must close last, or "a) + (b" would pass.
    private static bool CheckParentheses(List<ExpressionToken> words)
    {
        var depth = 0;
        // Brackets can be compared by reference because FindOperator hands out the shared tokens.
        // For "(a" the depth never returns to 0 and the loop ends in false.
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] == LpaToken)
                depth++;
            else if (words[i] == RpaToken && --depth == 0)
                return i == words.Count - 1;
        }
        return false;
    }

    private static ExpressionToken[] ToReversePolish(List<ExpressionToken> words)
    {
        var output = spareOutput ??= [];
        var operators = spareOperators ??= new Stack<ExpressionToken>();
        output.Clear();
        operators.Clear();
        foreach (var word in words)
        {
            switch (word.Type)
            {
                case TokenType.Number or TokenType.Value:
                    output.Add(word);
                    break;
                case TokenType.Lpa:
                    operators.Push(word);
                    break;
                case TokenType.Comma:
                    PopUpTo(int.MaxValue);
                    break;
                case TokenType.Rpa:
                    PopUpTo(int.MaxValue);
                    operators.Pop();
                    break;
                // Functions come here too: with priority 0 they pop nothing and wait below their
                // bracket. For "1 + 2 * 3" the plus stays on the stack when the tighter times
                // arrives, giving 1 2 3 * +.
                default:
                    // Binary operators group from the left; assignments and unary operators from the right.
                    PopUpTo(word.Type == TokenType.Binary ? word.Priority : word.Priority - 1);
                    operators.Push(word);
                    break;
            }
        }
        ExpressionToken[] result = [.. output];
        output.Clear();
        operators.Clear();
        return result;

        void PopUpTo(int priority)
        {
            // The bracket needs its own test, as its priority of 0 would let it be popped like an
            // operator.
            while (operators.Peek() != LpaToken && operators.Peek().Priority <= priority)
                output.Add(operators.Pop());
        }
    }
}
