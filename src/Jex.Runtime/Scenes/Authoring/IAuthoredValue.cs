namespace Jex.Runtime.Scenes;

/// <summary>
/// A type with a written form of its own. Copies of an object share the value, unless it is also marked as
/// <see cref="AuthoredDataAttribute">authored data</see>.
/// </summary>
public interface IAuthoredValue<TSelf> where TSelf : IAuthoredValue<TSelf>
{
    static abstract TSelf Read(DocumentNode node, AuthoredReader reader);
}
