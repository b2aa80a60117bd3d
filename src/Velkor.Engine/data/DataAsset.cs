namespace Velkor.Engine;

/// <summary>An asset whose YAML file sets its public fields and settable properties. The file may say <c>inherits: key</c>.</summary>
public abstract class DataAsset : Asset
{
    private const string InheritsField = "inherits";

    /// <summary>The file's content with all that it inherits: where to point an error at.</summary>
    protected DataNode Source { get; private set; } = null!;

    protected internal sealed override void Load()
    {
        Source = Resolve(Path, []);
        Read(Source);
        OnLoaded();
    }

    /// <summary>Override this to read a format of your own.</summary>
    protected virtual void Read(DataNode data) => data.Fill(this);

    /// <summary>The place to work out derived values, and to <c>throw Source["field"].Error(...)</c>.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Lays a file's own content over that of the file it inherits from.</summary>
    private protected virtual DataNode Combine(DataNode own, DataNode? inherited, string[] chain) =>
        inherited is null ? own : own.Over(inherited);

    /// <summary>The whole content of the file of this kind that a value names. The chain is the files that led here.</summary>
    private protected DataNode Follow(DataNode key, string[] chain)
    {
        var path = Assets.FolderOf(GetType()).PathOf(key.Text);
        if (chain.Contains(path)) throw key.Error($"these files form a circle: {string.Join(" > ", chain)} > {path}");
        if (!Assets.Files.Exists(path)) throw key.Error($"there is no {GetType().Name} '{key.Text}' ({path})");

        return Resolve(path, chain);
    }

    private DataNode Resolve(string path, string[] chain)
    {
        chain = [.. chain, path];
        var own = DataNode.Read(path);
        if (!own.IsMap || own.Find(InheritsField) is not { } parents) return Combine(own, null, chain);

        DataNode? inherited = null;
        foreach (var parent in parents.IsList ? parents.Items : [parents])
        {
            inherited = inherited is null ? Follow(parent, chain) : Combine(Follow(parent, chain), inherited, chain);
        }
        return Combine(own.Without(InheritsField), inherited, chain);
    }
}
