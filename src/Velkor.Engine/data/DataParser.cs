/*
 * Reads one YAML document by walking the parser's events recursively and returns its root node.
 * Parse looks up the path and text in a process-wide cache and on a miss runs ReadFile on a new
 * instance, whose ReadValue, ReadItems and ReadEntries call one another. They share the parser's
 * position and the table of anchors, so values must be read in the order in which they stand in
 * the text. YAML failures leave as AssetException with the path and a line.
 */
using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Velkor.Engine;

/// <summary>Turns YAML into <see cref="DataNode"/>s, resolving anchors and merge keys.</summary>
internal sealed class DataParser(string path, string text)
{
    private const string MergeKey = "<<";
    private const string DropTag = "!drop";
    private const string ReplaceTag = "!replace";

    /// <summary>
    /// The text is part of the key, so edited content under the same path is parsed afresh, while
    /// equal content yields the same shared node. A parse that throws stores nothing.
    /// </summary>
    [ProcessWide]
    private static readonly ConcurrentDictionary<(string Path, string Text), DataNode> Parsed = [];

    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> anchors = [];

    private int CurrentLine => (int)(parser.Current?.Start.Line ?? 1);

    public static DataNode Parse(string path, string text) =>
        Parsed.GetOrAdd((path, text), static file => new DataParser(file.Path, file.Text).ReadFile());

    private DataNode ReadFile()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _)) return new DataNode(DataKind.Empty, null, path, 1);

            var root = ReadValue();
            parser.Consume<DocumentEnd>();
            return parser.Accept<StreamEnd>(out _) ? root : throw new AssetException(path, CurrentLine, "a file holds one document only");
        }
        catch (YamlException failure)
        {
            throw new AssetException(path, (int)failure.Start.Line, failure.Message, failure);
        }
        catch (InvalidOperationException failure)
        {
            // How the scanner gives up on some unclosed brackets.
            throw new AssetException(path, CurrentLine, "this is not well-formed YAML", failure);
        }
    }

    private DataNode ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new AssetException(path, (int)alias.Start.Line, $"there is no anchor '{alias.Value}' above");
        }

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value;
        if (tag is not (null or DropTag or ReplaceTag)) throw new AssetException(path, line, $"unknown tag '{tag}'");

        (DataKind Kind, object? Content) read = start switch
        {
            Scalar when tag == DropTag => (DataKind.Drop, null),
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => (DataKind.Empty, null),
            Scalar scalar => (DataKind.Scalar, scalar.Value),
            SequenceStart => (DataKind.List, ReadItems()),
            _ => (DataKind.Map, ReadEntries()),
        };
        var value = new DataNode(read.Kind, read.Content, path, line) { Replaces = tag == ReplaceTag };
        // Registered only after the children are read, so an alias inside its own anchored value
        // is refused. A repeated anchor name points to the latest value.
        if (!start.Anchor.IsEmpty) anchors[start.Anchor] = value;
        return value;
    }

    private List<DataNode> ReadItems()
    {
        var items = new List<DataNode>();
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadValue());
        return items;
    }

    private OrderedDictionary<string, DataNode> ReadEntries()
    {
        var entries = new OrderedDictionary<string, DataNode>();
        // Holds the names spelled out in this map, not those merged in: a name after "<<" may
        // override a merged one, but writing a name or "<<" twice is an error.
        var written = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var name = ReadValue();
            var value = ReadValue().At(name.Line);
            if (!written.Add(name.Text)) throw name.Error($"'{name.Text}' is given twice");

            if (name.Text == MergeKey) MergeInto(entries, value);
            else entries[name.Text] = value;
        }
        return entries;
    }

    /// <summary>
    /// TryAdd keeps what is there, so names written before the merge win, and earlier sources beat
    /// later ones: merging [{x: 1}, {x: 2, y: 3}] gives x = 1 and y = 3.
    /// </summary>
    private static void MergeInto(OrderedDictionary<string, DataNode> entries, DataNode sources)
    {
        foreach (var source in sources.IsList ? sources.Items : [sources])
        {
            foreach (var (name, value) in source.Entries) entries.TryAdd(name, value);
        }
    }
}
