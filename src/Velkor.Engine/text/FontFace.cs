using System.Text;
using SkiaSharp;

namespace Velkor.Engine;

/// <summary>A shape of a font, and how far it moves the pen, in ems. Id 0 is the font's "missing" box.</summary>
internal readonly record struct Glyph(ushort Id, float Advance);

/// <summary>An opened font file. Its measures are in ems and unhinted, so a text breaks the same at every resolution.</summary>
internal sealed partial class FontFace : IShared
{
    [ProcessWide]
    private static readonly Dictionary<string, FontFace> Opened = [];

    private readonly Dictionary<Rune, Glyph> glyphs = [];
    private readonly SKFont font;
    private readonly KerningTable kerning;
    private readonly float unitsPerEm;

    private FontFace(SKTypeface typeface)
    {
        const uint PositioningTag = 'G' << 24 | 'P' << 16 | 'O' << 8 | 'S';

        unitsPerEm = typeface.UnitsPerEm;
        font = new SKFont(typeface, unitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        kerning = new KerningTable(typeface.TryGetTableData(PositioningTag, out var table) ? table : []);
        CapHeight = font.Metrics.CapHeight / unitsPerEm;
    }

    public float CapHeight { get; }

    public static FontFace Open(string path)
    {
        if (Opened.TryGetValue(path, out var face)) return face;

        using var data = SKData.CreateCopy(Assets.Files.Read(path));
        return Opened[path] = new FontFace(SKTypeface.FromData(data) ?? throw new AssetException($"{path}: not a font"));
    }

    public Glyph GlyphOf(Rune character)
    {
        if (glyphs.TryGetValue(character, out var glyph)) return glyph;

        var id = font.GetGlyph(character.Value);
        return glyphs[character] = new Glyph(id, font.GetGlyphWidths([id])[0] / unitsPerEm);
    }

    /// <summary>What to add to the advance of one glyph when another follows it.</summary>
    public float Kerning(Glyph left, Glyph right) => kerning.Between(left.Id, right.Id) / unitsPerEm;
}
