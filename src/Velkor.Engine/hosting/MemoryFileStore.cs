namespace Velkor.Engine;

/// <summary>Files that exist only in memory: a throwaway profile.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path) => files.TryGetValue(path, out var content) ? [.. content] : throw new FileNotFoundException(path);

    public IReadOnlyList<string> List(string folder) =>
        [.. files.Keys.Where(path => folder == "" || path.StartsWith(folder + "/", StringComparison.Ordinal))];

    public void Write(string path, ReadOnlySpan<byte> content) => files[path] = content.ToArray();

    public void Append(string path, ReadOnlySpan<byte> content) => files[path] = [.. files.GetValueOrDefault(path, []), .. content];

    public void Move(string from, string to)
    {
        var content = Read(from);
        files.Remove(from);
        files[to] = content;
    }

    public void Delete(string path) => files.Remove(path);

    public string Describe(string path) => path;
}
