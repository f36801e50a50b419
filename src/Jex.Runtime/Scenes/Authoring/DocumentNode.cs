/*
 * Turns YAML text into a tree of nodes by recursive descent over the parser's events. Parse starts
 * Read at depth 0, Read calls itself for the children, and Pair turns a map's flat children into
 * entries. Faults are thrown as YamlException, which Parse rethrows as AssetException with the
 * line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Jex.Runtime.Scenes;

/// <summary>A value of a YAML document: a text, a list, a map, or nothing.</summary>
public sealed class DocumentNode
{
    // Both bound what a hostile file can cost, also through aliases.
    private const int MaxDepth = 96;
    /// <summary>
    /// Counts nodes as if each alias were written out: a list of ten scalars weighs 11, and a list
    /// of ten aliases to it weighs 111.
    /// </summary>
    private const int MaxWeight = 1_000_000;

    private int weight = 1;
    /// <summary>
    /// The longest way down to a leaf, which has 0. Unlike the reading depth, it includes what lies
    /// below an alias.
    /// </summary>
    private int height;

    public int Line { get; init; }

    /// <summary>The type name written after '!', if any.</summary>
    public string? Tag { get; init; }

    /// <summary>
    /// Null for a plain empty value, ~ or null; the same words in quotes stay text.
    /// </summary>
    public string? Text { get; init; }
    public IReadOnlyList<DocumentNode>? Items { get; init; }
    public IReadOnlyList<(string Key, DocumentNode Value)>? Entries { get; init; }

    public bool IsNull => Text is null && Items is null && Entries is null;

    /// <summary>The value of a map's key, or null.</summary>
    public DocumentNode? this[string key] => Entries?.FirstOrDefault(entry => entry.Key == key).Value;

    /// <exception cref="AssetException">The text is not YAML; the message has the file's name and the line.</exception>
    public static DocumentNode Parse(string yaml, string fileName)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            // Text without a document gives a null node instead of an error.
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, [], 0) : new DocumentNode { Line = 1 };
        }
        catch (YamlException error)
        {
            throw new AssetException(fileName, error.Message, (int)error.Start.Line, error);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or OverflowException)
        {
            throw new AssetException(fileName, "malformed YAML", 0, error);
        }
    }

    private static DocumentNode Read(Parser parser, Dictionary<AnchorName, DocumentNode> anchors, int depth)
    {
        // The alias yields the very node that was anchored, not a copy.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw Fault(alias, $"unknown alias '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        if (depth > MaxDepth)
            throw Fault(start, "nested too deeply");

        List<DocumentNode> items = [];
        // A scalar has no children. For a map, keys and values arrive here in turn as items of one
        // list.
        while (start is not YamlScalar && !parser.TryConsume<SequenceEnd>(out _) && !parser.TryConsume<MappingEnd>(out _))
            items.Add(Read(parser, anchors, depth + 1));

        if (start is MappingStart && items.Count % 2 != 0)
            throw Fault(start, "a key of this map has no value");

        // The weights are summed as long and capped, so the total cannot wrap round to a small
        // number and pass the check below.
        var node = new DocumentNode
        {
            Line = (int)start.Start.Line,
            Tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!'),
            Text = start is YamlScalar scalar and not { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }
                ? scalar.Value
                : null,
            Items = start is SequenceStart ? items : null,
            Entries = start is MappingStart ? Pair(items) : null,
            weight = (int)Math.Min(1 + items.Sum(item => (long)item.weight), int.MaxValue),
            height = items.Count == 0 ? 0 : 1 + items.Max(item => item.height),
        };
        if (node.weight > MaxWeight || node.height > MaxDepth)
            throw Fault(start, "the document is too large");
        // Registered only once complete, so an alias inside the node cannot reach it and the tree
        // has no cycles.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    /// <summary>
    /// Needs an even count, which Read has checked: [a, 1, b, 2] becomes (a, 1), (b, 2). A key that
    /// is not text counts as "", so two of them are duplicates.
    /// </summary>
    private static List<(string Key, DocumentNode Value)> Pair(List<DocumentNode> keysAndValues)
    {
        HashSet<string> seen = [];
        List<(string, DocumentNode)> entries = [];
        foreach (var pair in keysAndValues.Chunk(2))
        {
            var key = pair[0].Text ?? "";
            if (!seen.Add(key))
                throw new YamlException(new Mark(0, pair[0].Line, 1), Mark.Empty, $"'{key}' is given twice");
            entries.Add((key, pair[1]));
        }

        return entries;
    }

    private static YamlException Fault(ParsingEvent at, string message) => new(at.Start, at.End, message);
}
