namespace Velkor.Engine;

/// <summary>The texts of one area of the game in one language: the key is "english/battle", the file a map from term to text.</summary>
[AssetFolder("text")]
public sealed class TermSheet : DataAsset
{
    /// <summary>The folder of its language.</summary>
    internal string Language => Key.Split('/')[0];

    internal IReadOnlyDictionary<string, DataNode> Texts => Source.Entries;

    protected override void Read(DataNode data)
    {
        if (!Key.Contains('/')) throw data.Error("texts belong in the folder of a language");
        if (data.Entries.Values.FirstOrDefault(text => !text.IsScalar) is { } odd) throw odd.Expected("a text");
    }
}
