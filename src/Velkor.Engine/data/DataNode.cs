namespace Velkor.Engine;

/// <summary>What a <see cref="DataNode"/> holds. <see cref="Drop"/> is a "!drop" that has not met an inherited entry to remove.</summary>
public enum DataKind { Empty, Scalar, List, Map, Drop }

/// <summary>
/// A value in a data file, which knows where it was written. It never changes. Asking for the wrong shape throws an
/// <see cref="AssetException"/> that names the file and line, so a reader needs no checks of its own.
/// </summary>
public sealed partial class DataNode
{
    private readonly object? content;

    internal DataNode(DataKind kind, object? content, string path, int line) =>
        (Kind, this.content, Path, Line) = (kind, content, path, line);

    public DataKind Kind { get; }

    public string Path { get; }

    /// <summary>For a value in a map, the line of its name.</summary>
    public int Line { get; }

    public bool IsEmpty => Kind == DataKind.Empty;

    public bool IsScalar => Kind == DataKind.Scalar;

    public bool IsList => Kind == DataKind.List;

    public bool IsMap => Kind == DataKind.Map;

    public string Text => content as string ?? throw Expected("a single value");

    /// <summary>An empty value counts as a list of nothing.</summary>
    public IReadOnlyList<DataNode> Items => IsEmpty ? [] : content as IReadOnlyList<DataNode> ?? throw Expected("a list");

    /// <summary>In the order written. An empty value counts as a map of nothing.</summary>
    public IReadOnlyDictionary<string, DataNode> Entries =>
        IsEmpty ? new OrderedDictionary<string, DataNode>() : content as OrderedDictionary<string, DataNode> ?? throw Expected("a map");

    /// <summary>Written "!replace": takes the place of an inherited map rather than merging with it.</summary>
    internal bool Replaces { get; init; }

    /// <summary>An entry that must be there.</summary>
    public DataNode this[string name] => Find(name) ?? throw Error($"'{name}' is missing");

    /// <summary>Parses a file of the assets folder.</summary>
    public static DataNode Read(string path) => Parse(path, Assets.Files.ReadText(path));

    public static DataNode Parse(string path, string text) => DataParser.Parse(path, text);

    /// <summary>An entry of a map, whatever the case of its name, or null.</summary>
    public DataNode? Find(string name) => Spelling(name) is { } written ? Entries[written] : null;

    /// <summary>The entries of a map within this one, which may be left out.</summary>
    public IReadOnlyDictionary<string, DataNode> EntriesOf(string name) => Find(name)?.Entries ?? new OrderedDictionary<string, DataNode>();

    /// <summary>Converts this to any type that a data file can hold.</summary>
    public T As<T>() => (T)DataBinder.Plain.Read(this, typeof(T))!;

    /// <summary>Converts an entry that may be left out.</summary>
    public T Get<T>(string name, T fallback) => Find(name) is { } entry ? entry.As<T>() : fallback;

    /// <summary>Sets an object's public fields and properties from this map.</summary>
    public void Fill(object target) => DataBinder.Plain.Fill(this, target);

    /// <summary>Throws for the first entry that has none of these names.</summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var (name, value) in Entries)
        {
            var isKnown = names.Contains(name, StringComparer.OrdinalIgnoreCase);
            if (!isKnown) throw value.Error($"unknown field '{name}'{DataNames.Hint(names)}");
        }
    }

    /// <summary>An exception, to be thrown, that points at this value.</summary>
    public AssetException Error(string problem, Exception? cause = null) => new(Path, Line, problem, cause);

    internal AssetException Expected(string what) => Error(Kind switch
    {
        DataKind.Empty => $"expected {what}, but there is no value (one that starts with # needs quotes)",
        DataKind.Scalar => $"expected {what}, not '{content}'",
        DataKind.List => $"expected {what}, not a list of {Items.Count}",
        DataKind.Map => $"expected {what}, not a map",
        _ => "there is nothing inherited to drop",
    });

    internal DataNode At(int line) => new(Kind, content, Path, line) { Replaces = Replaces };

    internal DataNode Replacing() => new(Kind, content, Path, Line) { Replaces = true };

    private string? Spelling(string name) =>
        Entries.ContainsKey(name) ? name : Entries.Keys.FirstOrDefault(key => key.Equals(name, StringComparison.OrdinalIgnoreCase));
}
