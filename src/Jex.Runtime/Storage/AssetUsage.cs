/*
 * Walks the object graph from the held assets and the scenes' components to find what is still
 * referred to. Reach admits each value once and puts it on the stack; Follow pops it and offers
 * Reach what it refers to, until the stack is empty. The result also holds components and
 * collections met on the way, so it serves for membership tests.
 */
using System.Collections;
using System.Reflection;

namespace Jex.Runtime.Storage;

/// <summary>Finds the assets in use by following the fields of components, assets, authored data and collections.</summary>
internal sealed class AssetUsage
{
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];

    private readonly HashSet<object> reached = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> pending = [];

    public static HashSet<object> Collect(IEnumerable<Asset> held)
    {
        var usage = new AssetUsage();
        foreach (var start in held.Concat<object>(SceneSet.FindAll<Component>(includeInactive: true)))
            usage.Reach(start);
        while (usage.pending.TryPop(out var next))
            usage.Follow(next);
        return usage.reached;
    }

    private void Reach(object? value)
    {
        // A destroyed entity ends its branch, and a list of value types, such as int[], is skipped
        // whole.
        var leadsOn = value switch
        {
            null or string or Transform { Parent: not null } => false,
            Entity entity => entity.IsAlive,
            IList => value.GetType().ElementType() is { IsValueType: false },
            IDictionary => true,
            _ => AuthoredFields.IsData(value.GetType()),
        };
        if (leadsOn && reached.Add(value!))
            pending.Push(value!);
    }

    private void Follow(object value)
    {
        if (value is SceneEntity entity)
            Reach(entity.Transform.Root.SceneObject.PrototypeOf);

        if (value is ICollection collection)
        {
            // A dictionary's keys are not followed, only its values.
            foreach (var item in collection is IDictionary dictionary ? dictionary.Values : collection)
                Reach(item);
        }
        else if (value is not (SceneObject or Transform))
        {
            foreach (var field in FieldsOf(value.GetType()))
                Reach(field.GetValue(value));
        }
    }

    /// <summary>
    /// Goes level by level because reflection on a derived type leaves out the private fields of
    /// its bases.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetValueOrDefault(type) ?? (ReferenceFields[type] =
    [
        .. type.SelfAndBases().TakeWhile(level => level != typeof(Component))
            .SelectMany(level => level.GetFields(Scenes.TypeExtensions.DeclaredMembers))
            .Where(field => field.FieldType is { IsValueType: false, IsPointer: false }),
    ]);
}
