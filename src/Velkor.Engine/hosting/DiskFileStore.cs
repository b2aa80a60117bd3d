/*
 * Keeps files under one root folder and reads, writes, lists, moves and deletes them by relative
 * path. Every path goes through Resolve, which yields null for one outside the root. Exists, List
 * and Delete treat that null as nothing there, while the rest reach Describe, which throws an
 * IOException.
 */
namespace Velkor.Engine;

/// <summary>A real folder. No path can lead out of it.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    /// <summary>
    /// The closing separator makes the prefix test in Resolve exact: with a root of /data/assets/,
    /// a sibling such as /data/assets-old/x does not match.
    /// </summary>
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    public byte[] Read(string path)
    {
        using var file = Open(path, FileMode.Open, FileAccess.Read);
        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    public IReadOnlyList<string> List(string folder)
    {
        if (Resolve(folder) is not { } full || !Directory.Exists(full)) return [];

        var paths = Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories);
        // Cutting off the root and turning backslashes round gives paths that this store accepts
        // again, in an order that no culture or file system changes.
        return [.. paths.Select(path => path[root.Length..].Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        using var file = Open(path, FileMode.Create, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    public void Append(string path, ReadOnlySpan<byte> content)
    {
        using var file = Open(path, FileMode.Append, FileAccess.Write);
        file.Write(content);
    }

    public void Move(string from, string to) => Attempt(() => File.Move(Describe(from), Describe(to), overwrite: true));

    public void Delete(string path)
    {
        if (Exists(path)) Attempt(() => File.Delete(Describe(path)));
    }

    public string Describe(string path) => Resolve(path) ?? throw new IOException($"'{path}' is outside {root}");

    /// <summary>
    /// The null character is tested first because GetFullPath throws on it. Dots are resolved
    /// before the comparison, so "a/../../x" is judged by where it ends up.
    /// </summary>
    private string? Resolve(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, root) is var full && full.StartsWith(root, StringComparison.Ordinal) ? full : null;

    private FileStream Open(string path, FileMode mode, FileAccess access)
    {
        FileStream file = null!;
        Attempt(() =>
        {
            var full = Describe(path);
            if (access == FileAccess.Write) Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            file = new FileStream(full, mode, access, FileShare.Read);
        });
        return file;
    }

    /// <summary>
    /// UnauthorizedAccessException is not an IOException, so it is wrapped to let callers catch one
    /// type.
    /// </summary>
    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }
}
