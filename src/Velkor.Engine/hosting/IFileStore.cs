using System.Text;

namespace Velkor.Engine;

/// <summary>A folder of files. Paths are relative to it and use "/". Failures are <see cref="IOException"/>s.</summary>
public interface IFileStore
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Every file in or below a folder, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>Writes a whole file, making its folder if need be, and returns once it is on the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> content);

    void Append(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames a file in one step, replacing whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing if there is no such file.</summary>
    void Delete(string path);

    /// <summary>Where a file is, in words that a player can follow.</summary>
    string Describe(string path);
}

public static class FileStoreText
{
    public static string ReadText(this IFileStore files, string path) => Encoding.UTF8.GetString(files.Read(path)).TrimStart('\uFEFF');

    public static void WriteText(this IFileStore files, string path, string text) => files.Write(path, Encoding.UTF8.GetBytes(text));
}
