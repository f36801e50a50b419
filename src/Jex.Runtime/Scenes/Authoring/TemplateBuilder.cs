/*
 * Build creates the whole tree from the document and only then fills component fields. Create
 * makes one object, fresh or copied from another template, and hands it to Apply, which sets its
 * properties, lists its components through ApplyComponent and calls Create or itself for the
 * children. Fields met on the way wait in a shared list until the tree is complete.
 */
namespace Jex.Runtime.Scenes;

/// <summary>Builds a template's prototype from its file. docs/templates.md describes the form.</summary>
internal sealed class TemplateBuilder(SourceFile file)
{
    /// <summary>
    /// Fractions of the parent's rectangle, with y growing upwards. Where Min and Max differ, the
    /// rectangle stretches along that axis.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["center"] = Point(0.5f, 0.5f),
        ["left"] = Point(0, 0.5f),
        ["right"] = Point(1, 0.5f),
        ["top"] = Point(0.5f, 1),
        ["bottom"] = Point(0.5f, 0),
        ["top-left"] = Point(0, 1),
        ["top-right"] = Point(1, 1),
        ["bottom-left"] = Point(0, 0),
        ["bottom-right"] = Point(1, 0),
        ["stretch"] = (new(0, 0), new(1, 1)),
        ["stretch-x"] = (new(0, 0.5f), new(1, 0.5f)),
        ["stretch-y"] = (new(0.5f, 0), new(0.5f, 1)),
        ["stretch-top"] = (new(0, 1), new(1, 1)),
        ["stretch-bottom"] = (new(0, 0), new(1, 0)),
        ["stretch-left"] = (new(0, 0), new(0, 1)),
        ["stretch-right"] = (new(1, 0), new(1, 1)),
    };

    private readonly AuthoredReader reader = new(file.Path, file);
    /// <summary>
    /// In the order met, so an object's components are filled before those of its children.
    /// </summary>
    private readonly List<(Component Component, DocumentNode Fields)> unfilled = [];

    public SceneObject Build()
    {
        var document = file.ReadDocument();
        if (document.Entries is null)
            throw reader.Error(document, "expected an object");
        var root = Create(document, null, Path.GetFileNameWithoutExtension(file.Path));

        // Fields come last, when everything they may refer to exists.
        foreach (var (component, fields) in unfilled)
        {
            // Has to be set anew for each component before its fields are read.
            reader.Place = (component.Transform, root.Transform);
            reader.Fill(component, fields);
        }
        return root;
    }

    private static (Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y));

    private SceneObject Create(DocumentNode node, SceneObject? parent, string defaultName)
    {
        SceneObject target;
        if (node["template"] is { } basis)
        {
            // The copy keeps the other template's prototype unchanged while this file amends it.
            target = Cloner.Copy(reader.Read<Template?>(basis)?.Root ?? throw reader.Error(basis, "expected a file"));
        }
        else
        {
            // Below a rectangle a new object becomes a rectangle as well, unless it gives a plain
            // position.
            target = SceneObject.CreateDormant(defaultName, parent?.Transform is RectTransform && node["position"] is null);
            target.Layer = parent?.Layer ?? 0;
        }
        // The root takes the file's name even when it is based on another template. A nested copy
        // whose root is on layer 0 takes its parent's layer throughout. Both come before Apply, so
        // a name or layer in the file wins.
        if (parent is null)
            target.Name = defaultName;
        else if (node["template"] is not null && target.Layer == 0)
            SetLayer(target, parent.Layer);

        target.Transform.SetParent(parent?.Transform);
        Apply(target, node);
        return target;
    }

    private void Apply(SceneObject target, DocumentNode node)
    {
        // What the object came with is amended; anything beyond that is added.
        List<Component> inheritedComponents = [.. target.Components];
        // Taken before anything is added, so an item never matches a child that this same list has
        // just created.
        List<SceneObject> inheritedChildren = [.. target.Transform.ChildList.Select(child => child.SceneObject)];

        foreach (var (key, value) in reader.EntriesOf(node))
        {
            switch (key)
            {
                case "name": target.Name = reader.TextOf(value); break;
                case "active": target.SetActive(reader.Read<bool>(value)); break;
                case "layer": SetLayer(target, reader.Read<int>(value)); break;
                case "tag": target.Tag = reader.TextOf(value); break;
                case "position": target.Transform.LocalPosition = new(reader.Numbers(value, 2, 3)); break;
                case "scale": target.Transform.LocalScale = new(reader.Numbers(value, 2, 3, padding: 1)); break;
                case "rotation": target.Transform.LocalEulerAngles = ReadAngles(value); break;
                case "rect": ApplyRect(target.AddComponent<RectTransform>(), value); break;
                // Handled by Create or by the loops below; named here only so that they are not
                // refused as unknown.
                case "template" or "components" or "children": break;
                default: throw reader.Error(value, $"an object has no '{key}'");
            }
        }

        // Runs after the loop above, so the object's own properties are set first wherever
        // "components" stands in the map.
        foreach (var item in node["components"] is { } components ? reader.ItemsOf(components) : [])
            ApplyComponent(target, item, inheritedComponents);

        foreach (var item in node["children"] is { } children ? reader.ItemsOf(children) : [])
        {
            // An item without a template amends the inherited child of the same name. An item with
            // no name, or with a template, makes a new child.
            if (item["template"] is null && inheritedChildren.Find(child => child.Name == item["name"]?.Text) is { } inherited)
                Apply(inherited, item);
            else
                Create(item, target, "Object");
        }
    }

    /// <summary>
    /// Takes "Name" alone or "Name: {fields}". Each match is used up: if the object came with one
    /// component of a type and the file lists two, the first item amends it and the second adds
    /// another.
    /// </summary>
    private void ApplyComponent(SceneObject target, DocumentNode item, List<Component> available)
    {
        var (name, fields) = item switch
        {
            { Text: { } bare } => (bare, new DocumentNode()),
            { Entries: [var only] } => only,
            _ => throw reader.Error(item, "expected a component's name, alone or with a map of fields"),
        };
        var type = AuthoredTypes.Find(name, typeof(Component));
        // The transform is set through the object's own keys, so it is refused here.
        if (type is null || type == typeof(Transform))
            throw reader.Error(item, $"unknown component '{name}'");

        // Matches the exact type; a derived component does not count.
        var component = available.Find(other => other.GetType() == type);
        if (component is null)
        {
            var before = target.Components.Length;
            component = target.AddComponent(type);

            // Components added as requirements may still be listed later.
            available.AddRange(target.Components[before..]);
        }
        // Also takes out a component added just now, since the range above includes it; only its
        // requirements stay available.
        available.Remove(component);
        if (!fields.IsNull)
            unfilled.Add((component, fields));
    }

    private void ApplyRect(RectTransform rect, DocumentNode node)
    {
        // The preset is the node itself when it is bare text, otherwise the "anchor" entry of the
        // map.
        if ((node.Text is null ? node["anchor"] : node) is { } preset)
        {
            if (!Anchors.TryGetValue(reader.TextOf(preset), out var anchors))
                throw reader.Error(preset, $"unknown anchor '{preset.Text}'");
            (rect.AnchorMin, rect.AnchorMax) = anchors;
            // The middle of the anchors: "top-left" gives (0, 1), "stretch-top" gives (0.5, 1).
            rect.Pivot = (anchors.Min + anchors.Max) / 2;
            // Clears the size on a stretched axis and keeps the other: "stretch-x" turns (100, 40)
            // into (0, 40).
            rect.SizeDelta *= Vector2.One - (anchors.Max - anchors.Min);
        }
        if (node.Text is not null)
            return;

        // Comes after the preset, so single values override what it set.
        foreach (var (key, value) in reader.EntriesOf(node))
        {
            switch (key)
            {
                case "anchorMin": rect.AnchorMin = reader.Read<Vector2>(value); break;
                case "anchorMax": rect.AnchorMax = reader.Read<Vector2>(value); break;
                case "pivot": rect.Pivot = reader.Read<Vector2>(value); break;
                case "position": rect.AnchoredPosition3D = reader.Read<Vector3>(value); break;
                case "size": rect.SizeDelta = reader.Read<Vector2>(value); break;
                case "anchor" or "margin": break;
                default: throw reader.Error(value, $"a rectangle has no '{key}'");
            }
        }
        // Comes last, wherever the key stands. Right and top are negated to point inwards: [10,
        // 20, 30, 40] gives offsets (10, 20) and (-30, -40).
        if (node["margin"] is { } margin && reader.Numbers(margin, 4, 4) is [var left, var bottom, var right, var top])
            (rect.OffsetMin, rect.OffsetMax) = (new(left, bottom), new(-right, -top));
    }

    /// <summary>
    /// A single number turns about z: 90 gives (0, 0, 90).
    /// </summary>
    private Vector3 ReadAngles(DocumentNode node) =>
        node.Text is null ? new(reader.Numbers(node, 3, 3)) : new(0, 0, reader.Read<float>(node));

    private static void SetLayer(SceneObject target, int layer)
    {
        // Inactive ones must be included, because a tree under construction is dormant.
        foreach (var transform in target.GetComponentsInChildren<Transform>(includeInactive: true))
            transform.SceneObject.Layer = layer;
    }
}
