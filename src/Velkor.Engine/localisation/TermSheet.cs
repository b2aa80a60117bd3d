namespace Velkor.Engine;

/// <summary>The texts of one area of the game in one language: the key is "english/battle", the file a map from term to text.</summary>
[AssetFolder("text")]
public sealed class TermSheet : DataAsset
{
    /// <summary>The folder of its language.</summary>
    internal string Language => Key.Split('/')[0];

    internal OrderedDictionary<string, DataNode> Texts { get; } = [];

    /// <summary>Any text may be set in any font, so every font must have all its characters.</summary>
    public override IEnumerable<string> Problems() =>
        from font in Assets.Keys<Font>().Select(Assets.Get<Font>)
        from text in Texts.Values
        let missing = font.Missing(text.Text)
        where missing != ""
        select text.Error($"the font {font.Key} cannot show '{missing}'").Message;

    protected override void Read(DataNode data)
    {
        if (!Key.Contains('/')) throw data.Error("texts belong in the folder of a language");

        foreach (var (term, text) in data.Entries)
        {
            if (!text.IsScalar && !text.IsEmpty) throw text.Expected("a text");

            // A phrase that is its own term need not be written twice.
            Texts[term] = text.IsEmpty ? new DataNode(DataKind.Scalar, term, text.Path, text.Line) : text;
        }
    }
}
