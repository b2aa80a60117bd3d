namespace Velkor.Game;

/// <summary>Builds the nodes of a <see cref="Landscape"/>. Each layer is centred on its root and made for a camera at y = 0.</summary>
public static class LandscapeLayers
{
    /// <summary>The order, on the background sorting layer, at which a sun or moon sets behind the clouds and the mountains.</summary>
    public const int SunOrder = -1;

    private const int SkyOrder = -2000;
    private const int StarsOrder = -1000;
    private const int MiddlegroundOrder = -6000;
    private const int ForegroundOrder = -4000;
    private const int InFrontOrder = 4000;

    /// <summary>The sky ends just below the top of the ground; anything lower would be painted only to be covered.</summary>
    private const float SkyBottom = -1.7f;

    /// <summary>How far beyond the background a cloud goes before it comes round again.</summary>
    private const float CloudMargin = 2.5f;

    /// <summary>All three layers under one node, standing still: a backdrop. <paramref name="viewX"/> is the stretch of field in view.</summary>
    public static Node BuildBackdrop(this Landscape landscape, Node? parent = null, float viewX = 0)
    {
        var root = new Node("Landscape", parent);
        landscape.BuildBackground(root);
        landscape.BuildMiddleground(root).At(-viewX * Landscape.MiddlegroundWidth / landscape.FieldWidth / 2, 0);
        landscape.BuildForeground(root).At(-viewX, 0);
        return root;
    }

    /// <param name="withSun">False for a battle that brings a sun or moon of its own.</param>
    public static Node BuildBackground(this Landscape landscape, Node? parent = null, bool withSun = true)
    {
        var layer = new Node("Background", parent);
        AddSky(layer, landscape);
        if (withSun && landscape.Sun is { } sun)
        {
            Show(new Node("Sun", layer) { Tag = "Sun" }.At(sun.X, sun.Y), landscape.Picture(sun.Picture), SortingLayer.Background, SunOrder);
        }

        var left = layer.AddChild("Left").At(-Landscape.BackgroundWidth / 2 - CloudMargin, 0);
        var right = layer.AddChild("Right").At(Landscape.BackgroundWidth / 2 + CloudMargin, 0);
        foreach (var (index, piece) in Lay(landscape, landscape.Background, Landscape.BackgroundWidth).Index())
        {
            var node = AddPiece(layer, piece, SortingLayer.Background, (piece.Group.Depth < 0 ? StarsOrder : 0) + index);
            if (piece.Group.Drifts) node.Add(new Cloud { left = left, right = right });
        }
        return layer;
    }

    public static Node BuildMiddleground(this Landscape landscape, Node? parent = null) =>
        Fill(new Node("Middleground", parent), Lay(landscape, landscape.Middleground, Landscape.MiddlegroundWidth), MiddlegroundOrder);

    public static Node BuildForeground(this Landscape landscape, Node? parent = null) =>
        Fill(new Node("Foreground", parent), Lay(landscape, landscape.Foreground, landscape.FieldWidth), ForegroundOrder);

    private static void AddSky(Node layer, Landscape landscape)
    {
        var picture = landscape.Picture(landscape.Sky);
        var sky = Show(layer.AddChild("Sky").At(0, SkyBottom), picture, SortingLayer.Background, SkyOrder);
        sky.Size = new Vector2(Landscape.BackgroundWidth, picture.WorldRect.Height);
    }

    /// <summary>A layer's pieces from the back to the front.</summary>
    private static IEnumerable<PieceGroup.Piece> Lay(Landscape landscape, Dictionary<string, PieceGroup> groups, float width) =>
        groups
            .SelectMany(group => group.Value.Lay(landscape, width, RandomFor(landscape, group.Key)))
            .OrderBy(piece => piece.Group.Depth)
            .ThenByDescending(piece => piece.Position.Y);

    /// <summary>A stream for each group, so that changing one does not move the pieces of the others.</summary>
    private static RandomSource RandomFor(Landscape landscape, string group) =>
        new(group.Aggregate((long)landscape.Seed, (seed, letter) => seed * 31 + letter));

    private static Node Fill(Node layer, IEnumerable<PieceGroup.Piece> pieces, int firstOrder)
    {
        foreach (var (index, piece) in pieces.Index())
        {
            AddPiece(layer, piece, SortingLayer.Stage, (piece.Group.InFront ? InFrontOrder : firstOrder) + index);
        }
        return layer;
    }

    private static Node AddPiece(Node layer, PieceGroup.Piece piece, SortingLayer sortingLayer, int order)
    {
        var node = layer.AddChild(piece.Picture.Key).At(piece.Position.X, piece.Position.Y);
        node.LocalScale = piece.Scale.WithZ(1);
        Show(node, piece.Picture, sortingLayer, order);
        return node;
    }

    /// <summary>A piece is painted in its landscape's own light, so the stage light does not fall on it again.</summary>
    private static SpriteRenderer Show(Node node, Sprite picture, SortingLayer sortingLayer, int order) =>
        node.Add(new SpriteRenderer(picture) { SortingLayer = sortingLayer, Order = order, Glows = true });
}
