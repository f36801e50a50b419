namespace Jex.Art;

/// <summary>The expressions under the names that the story's sheets use.</summary>
public static class Expressions
{
    public static IEnumerable<(string Name, Expression Expression)> All =>
        Enum.GetValues<Expression>().Select(expression => (expression.ToString().ToLowerInvariant(), expression));

    /// <summary>One layer for each expression.</summary>
    public static IEnumerable<(string, Action<Easel>)> Layers(Action<Easel, Expression> paint, string suffix = "") =>
        All.Select(each => (each.Name + suffix, (Action<Easel>)(easel => paint(easel, each.Expression))));
}
