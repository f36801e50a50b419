/*
 * Builds a copy in two passes that share one map from sources to twins. CopyTree creates the
 * objects and components and records the pairs, then CopyFields puts the value of each authored
 * field through TryCopy. The passes cannot be merged, because a field may refer to a component
 * that stands later in the tree.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Jex.Runtime.Scenes;

/// <summary>Copies a tree of objects with its authored state, pointing references inside the tree at the copy.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compares by reference, so two equal but separate objects get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>The copy is dormant until it is placed.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        if (!source.IsAlive)
            throw new InvalidOperationException($"'{source.Name}' is destroyed and cannot be copied.");

        var cloner = new Cloner();
        var copy = cloner.CopyTree(source, null);
        foreach (var (from, to) in cloner.components)
            cloner.CopyFields(from, to);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(source.Name, source.Transform is RectTransform);
        (copy.Layer, copy.Tag) = (source.Layer, source.Tag);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetParent(parent);
        copy.Transform.CopyPose(source.Transform);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;

        // The slice skips the transform, which the new object already has and whose pose was
        // copied above.
        foreach (var component in source.Components[1..])
        {
            var twin = copy.Attach(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private object CopyFields(object source, object copy)
    {
        foreach (var (_, field) in AuthoredFields.Of(source.GetType()))
        {
            // On failure the field is not touched.
            if (TryCopy(field.GetValue(source), out var value))
                field.SetValue(copy, value);
        }
        return copy;
    }

    /// <summary>
    /// Fails for a value that is run-time state, such as a task; the copy then keeps what its constructor made.
    /// </summary>
    private bool TryCopy(object? value, out object? copy)
    {
        copy = value;
        if (value is null or string)
            return true;
        // Catches references into the tree, and data met before: two fields that hold one data
        // object share one copy too.
        if (copies.TryGetValue(value, out var known))
        {
            copy = known;
            return true;
        }
        // An entity that is not in the map lies outside the tree, so source and copy both refer to
        // it.
        if (value is Entity)
            return true;

        var type = value.GetType();
        if (AuthoredFields.IsData(type))
        {
            // The new instance enters the map before its fields are copied, so data that refers
            // back to itself finds its copy and the recursion ends.
            copy = CopyFields(value, copies[value] = type.Create());
            return true;
        }
        if (type.IsValueType)
        {
            // Works on a second box that starts with the source's values, so setting fields leaves
            // the source's box alone.
            if (AuthoredFields.HoldReferences(type))
                copy = CopyFields(value, RuntimeHelpers.GetObjectValue(value));
            return true;
        }

        if (type.ElementType() is not null)
            return TryCopyList((IList)value, out copy);
        if (type.Closes(typeof(Dictionary<,>)))
            return TryCopyDictionary((IDictionary)value, out copy);
        return type.SelfAndBases().Any(level => level.Implements(typeof(IAuthoredValue<>)));
    }

    private bool TryCopyList(IList source, out object? copy)
    {
        // Starts as a shallow copy, then replaces item by item. One item that fails makes the
        // whole list fail.
        var list = source is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(source.GetType(), source)!;
        copy = list;
        for (var i = 0; i < list.Count; i++)
        {
            if (!TryCopy(list[i], out var item))
                return false;
            list[i] = item;
        }
        return true;
    }

    private bool TryCopyDictionary(IDictionary source, out object? copy)
    {
        var dictionary = (IDictionary)source.GetType().Create();
        copy = dictionary;
        foreach (DictionaryEntry entry in source)
        {
            if (!TryCopy(entry.Value, out var item))
                return false;
            // A key that was copied itself is swapped for its copy; any other key is used as it
            // is.
            dictionary[copies.GetValueOrDefault(entry.Key, entry.Key)] = item;
        }
        return true;
    }
}
