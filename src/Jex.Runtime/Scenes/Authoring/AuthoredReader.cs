/*
 * Read picks a way to build a value from the wanted type, by checks whose order matters, and the
 * ways that build lists, maps and objects call Read again for their parts. Fill matches a map's
 * keys to fields through AuthoredFields and writes them by way of ReadField, which also looks for
 * missing values. What a document may say depends on its setting: assets need a file, paths to
 * objects need Place, and the JSON form is laxer about unknown keys and enum numbers. Errors carry
 * the file name and the line of the node at hand.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>Turns the nodes of a document into values of given types, and fills objects' authored fields from them.</summary>
public sealed class AuthoredReader(string fileName, SourceFile? file = null)
{
    /// <summary>
    /// The static T.Read can only be called through a type parameter, so ReadOwnForm is closed over
    /// the type at run time.
    /// </summary>
    private static readonly MethodInfo OwnFormReader =
        typeof(AuthoredReader).GetMethod(nameof(ReadOwnForm), BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// The object that paths start from, and the root that paths beginning with '/' start from; set in templates.
    /// </summary>
    internal (Transform Owner, Transform Root)? Place { get; set; }

    /// <summary>The JSON form spells every object out field by field, and may name fields that are gone.</summary>
    internal bool ReadsJsonForm { get; init; }

    public T Read<T>(DocumentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>Sets the fields that a map names, and leaves the others.</summary>
    public T Fill<T>(T target, DocumentNode node) where T : class
    {
        foreach (var (key, value) in EntriesOf(node))
        {
            if (AuthoredFields.Find(target.GetType(), key) is { Field: var field })
                field.SetValue(target, ReadField(value, field));
            else if (!ReadsJsonForm)
                throw Error(value, $"{target.GetType().Name} has no field '{key}'");
        }
        return target;
    }

    public AssetException Error(DocumentNode node, string message, Exception? cause = null) =>
        new(fileName, message, node.Line, cause);

    /// <summary>
    /// An empty node counts as an empty list here, and as an empty map in EntriesOf, so callers
    /// need no check for null.
    /// </summary>
    public IReadOnlyList<DocumentNode> ItemsOf(DocumentNode node) =>
        node.IsNull ? [] : node.Items ?? throw Error(node, "expected a list");

    public IReadOnlyList<(string Key, DocumentNode Value)> EntriesOf(DocumentNode node) =>
        node.IsNull ? [] : node.Entries ?? throw Error(node, "expected a map");

    public string TextOf(DocumentNode node) => node.Text ?? throw Error(node, "expected a single value");

    public object? Read(DocumentNode node, Type type)
    {
        // A tag replaces the wanted type before anything else is decided. A tagged node without
        // content skips ReadNothing, so a data type comes out as an object with no field set from
        // the document instead of null.
        if (node.Tag is { } tag)
            type = AuthoredTypes.Find(tag, type) ?? throw Error(node, $"'{tag}' is no known kind of {type.Name}");
        else if (node.IsNull)
            return ReadNothing(node, type);
        // Unwrapped only after the check for an empty node, which has to see that an "int?" may be
        // null.
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (type == typeof(string))
            return TextOf(node);
        if (type.IsPrimitive || type.IsEnum)
            return ReadPrimitive(node, type);
        // Null means that the type is no geometry or that the node is a map, which is then read
        // field by field further down.
        if (ReadGeometry(node, type) is { } geometry)
            return geometry;
        if (type.ElementType() is { } element)
            return ReadList(node, type, element);
        if (type.Closes(typeof(Dictionary<,>)))
            return ReadDictionary(node, type);
        // Text is a path to load. An asset written as a map goes on and is built in place.
        if (type.IsAssignableTo(typeof(Asset)) && node.Text is not null)
            return LoadAsset(node, type);
        // In the JSON form a map lists the fields themselves, so the type's own reader is passed
        // over. Exceptions come through unwrapped, so that an AssetException can still be caught
        // as one.
        if (type.Implements(typeof(IAuthoredValue<>)) && !(ReadsJsonForm && node.Entries is not null))
            return OwnFormReader.MakeGenericMethod(type).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [node], null);
        // An interface without text goes on to ReadData, which asks for a tag.
        if (type.IsAssignableTo(typeof(SceneEntity)) || type == typeof(Entity) || (type.IsInterface && node.Text is not null))
            return ReadReference(node, type);
        return ReadData(node, type);
    }

    /// <summary>Reads a field's value, and lets no gap through to code that does not allow for one.</summary>
    private object? ReadField(DocumentNode node, FieldInfo field)
    {
        var value = Read(node, field.FieldType);
        // A dictionary is checked by its values, since enumerating it directly would give pairs,
        // which are never null.
        var items = value is IDictionary dictionary ? dictionary.Values : value as ICollection;
        if (file is null || (value is not null && items?.Cast<object?>().Contains(null) != true))
            return value;

        // Reached only when there is a gap. The annotation that counts is the field's own if the
        // whole value is missing, otherwise that of the array's element or the last type argument:
        // for a Dictionary<string, Sprite?> that is "Sprite?", so the gap may stay.
        var declared = new NullabilityInfoContext().Create(field);
        var gap = value is null ? declared : declared.ElementType ?? declared.GenericTypeArguments.LastOrDefault();
        // A reference may be left open for a template built on this one, or for the code, to fill.
        if (gap?.ReadState != NullabilityState.NotNull || gap.Type.IsInterface || gap.Type.IsAssignableTo(typeof(Entity)))
            return value;
        // Only a field that is itself a string falls back to empty text; a gap in a list of
        // strings is an error.
        return field.FieldType == typeof(string) ? "" : throw Error(node, "a value is missing");
    }

    /// <summary>
    /// Collections come out empty instead of null; other types give null if they can hold it.
    /// </summary>
    private object? ReadNothing(DocumentNode node, Type type)
    {
        if (type.Closes(typeof(Dictionary<,>)))
            return ReadDictionary(node, type);
        if (type.ElementType() is { } element)
            return ReadList(node, type, element);
        return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? throw Error(node, "a value is missing") : null;
    }

    private T ReadOwnForm<T>(DocumentNode node) where T : IAuthoredValue<T> => T.Read(node, this);

    private object ReadPrimitive(DocumentNode node, Type type)
    {
        var text = TextOf(node);
        try
        {
            if (!type.IsEnum)
                return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

            // Parsing takes any number, named or not.
            var member = Enum.Parse(type, text, ignoreCase: true);
            // "7" parses as a TextureWrap although no member has that value, so it is refused
            // here. Flags pass because combinations have no name of their own. The exception
            // thrown below is caught by this method and becomes an error with a line.
            var isKnown = ReadsJsonForm || Enum.IsDefined(type, member) || type.IsDefined(typeof(FlagsAttribute));
            return isKnown ? member : throw new FormatException();
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw Error(node, $"'{text}' is no {type.Name}");
        }
    }

    private object? ReadGeometry(DocumentNode node, Type type)
    {
        if (node.Entries is not null)
            return null;
        if (type == typeof(Vector2))
            return new Vector2(Numbers(node, 2, 2));
        // [1, 2] gives (1, 2, 0), and a single 2 gives (2, 2, 2).
        if (type == typeof(Vector3))
            return new Vector3(Numbers(node, 2, 3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(node, 4, 4));
        if (type == typeof(Quaternion))
            return Rotations.FromEuler(new Vector3(Numbers(node, 3, 3)));
        // The second condition always holds; it only names the array.
        if (type == typeof(Rect) && Numbers(node, 4, 4) is var numbers)
            return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
        if (type != typeof(Color))
            return null;
        // A list of three numbers gets an alpha of 1. A single number is text too, so it is read
        // as hex and not spread over the channels.
        if (node.Text is not { } text)
            return Color.FromVector(new Vector4(Numbers(node, 3, 4, padding: 1)));
        return Color.TryParseHex(text.TrimStart('#'), out var color) ? color : throw Error(node, $"'{text}' is no colour");
    }

    /// <summary>A list of numbers padded to its full length; a single number stands for all of them.</summary>
    internal float[] Numbers(DocumentNode node, int least, int most, float padding = 0)
    {
        if (node.Items is not { } items)
            return [.. Enumerable.Repeat(Read<float>(node), most)];
        if (items.Count < least || items.Count > most)
            throw Error(node, $"expected {most} numbers");
        return [.. items.Select(Read<float>), .. Enumerable.Repeat(padding, most - items.Count)];
    }

    private object ReadList(DocumentNode node, Type type, Type element)
    {
        var items = ItemsOf(node);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], element), i);
        // Other collections are built from the array, so they need a constructor that takes one.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private object ReadDictionary(DocumentNode node, Type type)
    {
        var dictionary = (IDictionary)type.Create();
        foreach (var (key, value) in EntriesOf(node))
        {
            // Wrapping the key in a node lets it have any type that reads from text, and the
            // value's line serves for its errors. Keys that read alike, such as "1" and "01" for
            // an int, share an entry, and the last one wins.
            var keyNode = new DocumentNode { Text = key, Line = value.Line };
            dictionary[Read(keyNode, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
        }
        return dictionary;
    }

    private Asset LoadAsset(DocumentNode node, Type type)
    {
        try
        {
            return (file ?? throw Error(node, "this document cannot refer to files")).Load(type, TextOf(node));
        }
        catch (AssetException error)
        {
            // Thrown anew so that the error points to the line that refers to the asset, with the
            // failure itself as the cause.
            throw Error(node, error.Message, error);
        }
    }

    private object ReadReference(DocumentNode node, Type type)
    {
        var path = TextOf(node);
        // A path to a template file gives that template's root. Any other path is searched for
        // from the root or the owner, and without Place it finds nothing and fails below.
        var target = path.EndsWith(Template.Extension) ? ((Template)LoadAsset(node, typeof(Template))).Root
            : Place is var (owner, root) ? (path.StartsWith('/') ? root : owner).Find(path)?.SceneObject
            : null;
        if (target is null)
            throw Error(node, $"there is no object at '{path}'");
        // The field may ask for the object itself or for a component on it.
        return type.IsInstanceOfType(target)
            ? target
            : target.GetComponent(type) ?? throw Error(node, $"'{path}' has no {type.Name}");
    }

    private object ReadData(DocumentNode node, Type type)
    {
        if (type.IsAbstract || type == typeof(object))
            throw Error(node, $"a tag must say which kind of {type.Name} this is");

        // Copies of a template would silently lose anything else.
        if (Place is not null && !type.IsValueType && !type.IsAssignableTo(typeof(Asset)) && !AuthoredFields.IsData(type))
            throw Error(node, $"{type.Name} is not marked as authored data");
        // The target is passed as an object, so a struct is filled inside its box and keeps what
        // is written. Fields that the node does not name stay as Create left them.
        return Fill(type.Create(), node);
    }
}
