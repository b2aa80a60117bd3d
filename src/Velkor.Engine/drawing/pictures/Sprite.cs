using System.Globalization;
using System.Xml;

namespace Velkor.Engine;

/// <summary>The widths of the edges of a nine-slice picture that do not stretch, in picture units.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A picture. Its measures are in picture units (those of the SVG), with the pivot at the origin and y up. They are known as soon
/// as it is loaded; pixels are made only when it is drawn, at the size it is drawn.
/// </summary>
[AssetFolder("art", ".svg")]
public sealed class Sprite : Asset
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>Scales picture units to world units.</summary>
    public const float WorldScale = 1 / UnitsPerWorldUnit;

    private string source = "";

    /// <summary>The area that the picture covers around its pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Where the pivot lies: (0, 0) is the bottom left corner, (1, 1) the top right.</summary>
    public Vector2 Pivot => -Rect.Min / Size;

    /// <summary><see cref="Rect"/> in world units.</summary>
    public Rect WorldRect => new(Rect.Min * WorldScale, Rect.Max * WorldScale);

    public Slices Slices { get; private set; }

    public bool IsSliced => Slices != default;

    /// <summary>The SVG, in the colours of the key's palettes.</summary>
    public string Svg => source;

    /// <summary>
    /// The parts of the picture that give light of their own, as a picture to lay over it where the stage light would dim them;
    /// null when none do. See <see cref="GlowLayer"/>.
    /// </summary>
    internal Sprite? Glow { get; private set; }

    /// <summary>Set for a picture that is pixels to begin with.</summary>
    internal Bitmap? Bitmap { get; private init; }

    internal List<Rendition> Renditions { get; } = [];

    internal Rendition? LastRendition { get; set; }

    /// <summary>This picture with palettes ("crimson", "crimson+frost") applied after those it has. Keep the result: this builds a key.</summary>
    public Sprite Recolored(string? palettes) =>
        string.IsNullOrEmpty(palettes) ? this : Assets.Get<Sprite>($"{Key}{(Key.Contains('@') ? '+' : '@')}{palettes}");

    /// <summary>The picture as pixels, for uses other than drawing it. Any thread may call this.</summary>
    public Bitmap Rasterise(int width, int height) => SvgRasteriser.Rasterise(source, width, height);

    public override IEnumerable<string> Problems()
    {
        if (Slices.Left + Slices.Right > Size.X || Slices.Top + Slices.Bottom > Size.Y) yield return "the slices overlap";
    }

    internal static Sprite OfPixels(int width, int height, Bitmap? bitmap) =>
        new() { Key = $"{width}x{height} pixels", Rect = Rect.Around(Vector2.Zero, new Vector2(width, height)), Bitmap = bitmap };

    protected internal override void Load()
    {
        source = Assets.Files.ReadText(Path);
        try
        {
            using var reader = XmlReader.Create(new StringReader(source));
            reader.MoveToContent();
            ReadMeasures(reader);

            // The rest is read only so that a malformed file fails now, with its line, rather than when it is first drawn.
            reader.Skip();
        }
        catch (XmlException exception)
        {
            throw new AssetException(Path, exception.LineNumber, exception.Message, exception);
        }

        if (Key.Split('@', 2) is [_, var palettes]) source = Palette.Recolor(source, palettes.Split('+'));
        if (GlowLayer.Extract(source) is { } glow) Glow = new Sprite { Key = $"{Key} glow", Path = Path, Rect = Rect, source = glow };
    }

    private void ReadMeasures(XmlReader root)
    {
        if (ReadFourNumbers(root, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
        {
            throw Problem(root, "a picture needs a viewBox with a width and a height above 0");
        }

        Rect = new Rect(x, -y - height, width, height);
        if (ReadFourNumbers(root, "data-slice") is [var left, var top, var right, var bottom]) Slices = new Slices(left, top, right, bottom);
    }

    private float[]? ReadFourNumbers(XmlReader root, string attribute)
    {
        if (root.GetAttribute(attribute) is not { } text) return null;

        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(words, word => float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : float.NaN);
        return numbers.Length == 4 && numbers.All(float.IsFinite) ? numbers : throw Problem(root, $"{attribute} must be four numbers");
    }

    private AssetException Problem(XmlReader reader, string problem) => new(Path, ((IXmlLineInfo)reader).LineNumber, problem);
}
