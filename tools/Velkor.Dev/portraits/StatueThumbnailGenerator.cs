using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velkor.Dev;

/// <summary>Flattens the pictures that a statue is put together from into one, for the cards that show a statue skin.</summary>
internal static partial class StatueThumbnailGenerator
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <param name="scale">Above 1 it comes closer, cutting off what no longer fits.</param>
    /// <param name="offset">Moves the view, in picture units with y up.</param>
    public static string Photograph(Template statue, float scale, Vector2 offset)
    {
        var layers = statue.Root.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(layer => layer.Sprite is not null && IsSwitchedOn(layer.Node))
            .OrderByDescending(layer => layer.Node.Position.Z)
            .Select(layer => layer.Sprite!)
            .ToList();

        var whole = new Rect(layers.Select(layer => layer.Rect.Min).Aggregate(Vector2.Min), layers.Select(layer => layer.Rect.Max).Aggregate(Vector2.Max));
        var view = Rect.Around(whole.Center + offset, whole.Size / scale);
        var viewBox = FormattableString.Invariant($"{view.Left:0} {-view.Top:0} {view.Width:0} {view.Height:0}");
        var note = new XComment($" Made from {statue.Key} by ./dev thumbnails. ");
        return new XElement(Svg + "svg", new XAttribute("viewBox", viewBox), note, layers.SelectMany(Shapes)) + "\n";
    }

    private static bool IsSwitchedOn(Node node) => node.Parent is null || (node.ActiveSelf && IsSwitchedOn(node.Parent));

    /// <summary>The layers' ids would clash, so each layer's are numbered.</summary>
    private static IEnumerable<XElement> Shapes(Sprite layer, int index) =>
        XElement.Parse(StartOfId().Replace(layer.Svg, $"$0layer{index}-")).Elements();

    [GeneratedRegex(""" id="|href="#|url\(#""")]
    private static partial Regex StartOfId();
}
