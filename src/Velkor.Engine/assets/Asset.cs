namespace Velkor.Engine;

/// <summary>Authored data, loaded once by key through <see cref="Assets"/>. Each kind has an <see cref="AssetFolderAttribute"/>.</summary>
public abstract class Asset : IShared
{
    public string Key { get; internal set; } = "";

    /// <summary>The file, relative to the assets folder.</summary>
    public string Path { get; internal set; } = "";

    public override string ToString() => Key;

    /// <summary>Reads <see cref="Path"/> from <see cref="Assets.Files"/>. Throws an <see cref="AssetException"/> for bad content.</summary>
    protected internal abstract void Load();

    /// <summary>What is wrong with this asset beyond what loading notices. The linter asks; the game does not.</summary>
    public virtual IEnumerable<string> Problems() => [];
}

/// <summary>A missing or broken asset. The message starts with the file and line, where they are known.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause)
{
    public AssetException(string path, int line, string problem, Exception? cause = null) : this($"{path}:{line}: {problem}", cause) =>
        HasLine = true;

    internal bool HasLine { get; }
}
