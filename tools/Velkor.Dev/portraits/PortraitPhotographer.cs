using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velkor.Dev;

/// <summary>
/// Flattens a posed figure into SVG pictures: a head and shoulders on a round medallion, the same without it, and the whole figure.
/// The figure is turned to face left, as the enemy does on the field.
/// </summary>
internal static partial class PortraitPhotographer
{
    /// <summary>The medallion's radius, and the bust's half-size around the head, in picture units.</summary>
    private const float Radius = 72, BustReach = 78;

    private const string Outline = "#241a22", Gold = "#e8b04a";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static Skeleton Pose(Sitter sitter)
    {
        var figure = new Skeleton(sitter.Rig) { Skin = sitter.Skin };
        new Node(sitter.Name).Add(figure).AdvancesItself = false;
        figure.Palette = sitter.Palette;
        foreach (var (slot, picture) in sitter.Dress) figure.GetSlot(slot).Show(picture);
        figure.Overlay(figure.Rig.GetAnimation(sitter.Animation), sitter.Time);
        return figure;
    }

    /// <param name="onMedallion">False for the bare head and shoulders, which the battle shows beside what the opponent says.</param>
    public static string Bust(Sitter sitter, bool onMedallion)
    {
        var figure = Pose(sitter);
        var head = figure.GetBone("head").Position / Sprite.WorldScale;
        var reach = BustReach / sitter.Zoom;
        var middle = new Vector2(-(head.X + 6), head.Y + 22) + sitter.Offset * new Vector2(-1, 1);
        var layers = Layers(figure, skip: "shadow");
        if (!onMedallion) return Picture(Rect.Around(middle, new Vector2(2 * reach)), layers, sitter.Name);

        // The medallion is drawn at a fixed size, and the figure scaled into it.
        var scale = Radius / reach;
        var placed = new XElement(Svg + "g", Transform(Matrix3x2.CreateTranslation(-middle) * Matrix3x2.CreateScale(scale)), layers);
        var sky = new XElement(Svg + "radialGradient", new XAttribute("id", "sky"), new XAttribute("cx", "0.5"), new XAttribute("cy", "0.3"), new XAttribute("r", "0.75"),
            Stop(0, sitter.Backdrop.Top), Stop(1, sitter.Backdrop.Bottom));
        var clip = new XElement(Svg + "clipPath", new XAttribute("id", "inside"), Circle(Radius - 3));
        XElement[] medallion =
        [
            new(Svg + "defs", sky, clip),
            Circle(Radius, "url(#sky)"),
            new(Svg + "g", new XAttribute("clip-path", "url(#inside)"), placed),
            Circle(Radius - 5, "none", Gold, 2.5f),
            Circle(Radius, "none", Outline, 5),
        ];
        return Picture(Rect.Around(Vector2.Zero, new Vector2(2 * Radius + 6)), medallion, sitter.Name);
    }

    public static string Full(Sitter sitter)
    {
        var figure = Pose(sitter);
        var bounds = figure.LocalBounds;
        var area = new Rect(bounds.Min / Sprite.WorldScale, bounds.Max / Sprite.WorldScale);
        var mirrored = Rect.Around(new Vector2(-area.Center.X, area.Center.Y), area.Size + new Vector2(8));
        return Picture(mirrored, Layers(figure, skip: null), sitter.Name);
    }

    private static XElement[] Layers(Skeleton figure, string? skip) =>
        [.. figure.Layers().Where(layer => layer.Slot != skip).Select((layer, index) => Layer(layer.Sprite, layer.Placed, layer.Color, index))];

    private static XElement Layer(Sprite sprite, Matrix3x2 placed, Color color, int index)
    {
        var svg = StartOfId().Replace(Tinted(sprite.Svg, color), $"$0layer{index}-");
        var group = new XElement(Svg + "g", Transform(Flipped(placed)), XElement.Parse(svg).Elements());
        if (color.A < 1) group.Add(new XAttribute("opacity", Number(color.A)));
        return group;
    }

    /// <summary>Into the portrait's space, which is the skeleton's mirrored.</summary>
    private static Matrix3x2 Flipped(Matrix3x2 placed) => placed * Matrix3x2.CreateScale(-1, 1);

    private static XAttribute Transform(Matrix3x2 m)
    {
        // The portrait is worked out with y up, as the skeleton is, and SVG has y down.
        var flipped = Matrix3x2.CreateScale(1, -1) * m * Matrix3x2.CreateScale(1, -1);
        return new XAttribute("transform", FormattableString.Invariant(
            $"matrix({Number(flipped.M11)} {Number(flipped.M12)} {Number(flipped.M21)} {Number(flipped.M22)} {Number(flipped.M31)} {Number(flipped.M32)})"));
    }

    private static string Picture(Rect view, IEnumerable<XElement> contents, string name)
    {
        var viewBox = FormattableString.Invariant($"{Number(view.Left)} {Number(-view.Top)} {Number(view.Width)} {Number(view.Height)}");
        var note = new XComment($" {name}: drawn from the cast by ./dev portraits. ");
        return new XElement(Svg + "svg", new XAttribute("viewBox", viewBox), note, contents) + "\n";
    }

    /// <summary>A slot's colour multiplies every colour of its picture, as the renderer does.</summary>
    private static string Tinted(string svg, Color tint) =>
        tint.R >= 1 && tint.G >= 1 && tint.B >= 1 ? svg : HexColor().Replace(svg, match =>
        {
            var color = Color.Hex(match.Value);
            return new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, 1).ToString();
        });

    private static XElement Circle(float radius, string fill = "none", string? stroke = null, float width = 0)
    {
        var circle = new XElement(Svg + "circle", new XAttribute("r", Number(radius)), new XAttribute("fill", fill));
        if (stroke is not null) circle.Add(new XAttribute("stroke", stroke), new XAttribute("stroke-width", Number(width)));
        return circle;
    }

    private static XElement Stop(float offset, string color) =>
        new(Svg + "stop", new XAttribute("offset", Number(offset)), new XAttribute("stop-color", color));

    private static string Number(float value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(""" id="|href="#|url\(#""")]
    private static partial Regex StartOfId();

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColor();
}
