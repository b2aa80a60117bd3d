using System.Text;

namespace Velkor.Engine;

/// <summary>One weight of a typeface. Keys are "family-weight", as in "lato-bold".</summary>
[AssetFolder("fonts", ".ttf")]
public sealed class Font : Asset
{
    private static readonly string[] Weights = ["regular", "bold", "black"];

    /// <summary>The next heavier weight of the family, or this one if there is none.</summary>
    public Font Bolder => field ??= FindBolder();

    internal FontFace Face { get; private set; } = null!;

    /// <summary>The characters of a text that this font cannot show, each once; empty if it shows them all.</summary>
    public string Missing(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && !Covers(rune)).Distinct());

    public bool Covers(Rune character) => Face.GlyphOf(character).Id != 0;

    protected internal override void Load() => Face = FontFace.Open(Path);

    private Font FindBolder()
    {
        var dash = Key.LastIndexOf('-') + 1;
        var heavier = Weights.SkipWhile(weight => weight != Key[dash..]).Skip(1);
        return heavier.Select(weight => Assets.Find<Font>(Key[..dash] + weight)).FirstOrDefault(font => font is not null) ?? this;
    }
}
