using System.Xml.Linq;

namespace Velkor.Engine;

/// <summary>
/// Lifts the parts of a picture that give light of their own (a lit window, a flame, an undead's eyes), marked
/// <c>class="glow"</c> on a shape or a group, into a picture of their own. It holds only those parts, cut away wherever a later part
/// of the picture covers them, so that it can be laid over the whole picture and show exactly what of them is in view.
/// </summary>
internal static class GlowLayer
{
    private const string GlowClass = "glow";
    private const string Black = "#000000";

    /// <summary>What paints nothing by itself, but is referred to by what does.</summary>
    private static readonly HashSet<string> Definitions =
    [
        "defs", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern", "marker", "symbol", "style", "title", "desc",
        "metadata",
    ];

    /// <summary>The glowing parts as an SVG of the same view box; null when nothing in the picture glows.</summary>
    public static string? Extract(string svg)
    {
        if (!svg.Contains("class=", StringComparison.Ordinal)) return null;

        var root = XElement.Parse(svg, LoadOptions.None);
        var shapes = Shapes(root).ToList();
        if (!shapes.Exists(shape => shape.Glows)) return null;

        var ns = root.Name.Namespace;
        var box = root.Attribute("viewBox")!.Value;
        var layer = new XElement(root.Name, root.Attributes());
        var defs = new XElement(ns + "defs", root.Descendants().Where(IsOutermostDefinition).Select(Copy));
        layer.Add(defs);

        var run = 0;
        for (var start = 0; start < shapes.Count; start++)
        {
            if (!shapes[start].Glows) continue;

            var end = start;
            while (end + 1 < shapes.Count && shapes[end + 1].Glows) end++;

            var lit = shapes.Take(end + 1).Skip(start).Select(shape => shape.Element).ToHashSet();
            var covering = shapes.Skip(end + 1).Where(shape => !shape.Glows).Select(shape => shape.Element).ToHashSet();
            var group = new XElement(ns + "g", Pruned(root, lit, blacken: false));
            if (covering.Count > 0)
            {
                var id = $"glow-cut-{run}";
                defs.Add(Cut(ns, id, box, Pruned(root, covering, blacken: true)));
                group.SetAttributeValue("mask", $"url(#{id})");
            }
            layer.Add(group);
            (start, run) = (end, run + 1);
        }
        return layer.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Every shape in the order it is painted, and whether it glows.</summary>
    private static IEnumerable<(XElement Element, bool Glows)> Shapes(XElement root)
    {
        foreach (var element in root.Descendants())
        {
            if (IsDefinition(element) || element.Ancestors().Any(IsDefinition) || element.Elements().Any(child => !IsDefinition(child))) continue;

            yield return (element, element.AncestorsAndSelf().Any(IsMarkedGlowing));
        }
    }

    private static bool IsDefinition(XElement element) => Definitions.Contains(element.Name.LocalName);

    private static bool IsOutermostDefinition(XElement element) => IsDefinition(element) && !element.Ancestors().Any(IsDefinition);

    private static bool IsMarkedGlowing(XElement element) =>
        element.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(GlowClass) == true;

    /// <summary>The root's painted content with only the given shapes left in it, the groups around them kept as they are.</summary>
    private static IEnumerable<XElement> Pruned(XElement root, HashSet<XElement> kept, bool blacken)
    {
        foreach (var child in root.Elements())
        {
            if (IsDefinition(child)) continue;
            if (kept.Contains(child))
            {
                yield return blacken ? Blackened(child) : Copy(child);
            }
            else if (child.Descendants().Any(kept.Contains))
            {
                yield return new XElement(child.Name, child.Attributes().Where(attribute => attribute.Name != "id"), Pruned(child, kept, blacken));
            }
        }
    }

    /// <summary>A shape as a mask sees it: black wherever it paints, and as opaque as it is.</summary>
    private static XElement Blackened(XElement shape)
    {
        var copy = Copy(shape);
        foreach (var paint in new[] { "fill", "stroke" })
        {
            var inherited = shape.AncestorsAndSelf().Select(element => element.Attribute(paint)?.Value).FirstOrDefault(value => value is not null);
            var isPainted = inherited is null ? paint == "fill" : inherited != "none";
            copy.SetAttributeValue(paint, isPainted ? Black : "none");
        }
        return copy;
    }

    /// <summary>A mask that lets through all of the view box but what the covering shapes paint.</summary>
    private static XElement Cut(XNamespace ns, string id, string box, IEnumerable<XElement> covering)
    {
        var numbers = box.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var (x, y, width, height) = (numbers[0], numbers[1], numbers[2], numbers[3]);
        var mask = new XElement(ns + "mask",
            new XAttribute("id", id), new XAttribute("maskUnits", "userSpaceOnUse"), new XAttribute("maskContentUnits", "userSpaceOnUse"),
            new XAttribute("x", x), new XAttribute("y", y), new XAttribute("width", width), new XAttribute("height", height));
        mask.Add(new XElement(ns + "rect",
            new XAttribute("x", x), new XAttribute("y", y), new XAttribute("width", width), new XAttribute("height", height),
            new XAttribute("fill", "#ffffff")));
        mask.Add(covering);
        return mask;
    }

    private static XElement Copy(XElement element) => new(element);
}
