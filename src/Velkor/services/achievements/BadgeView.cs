/*
 * Draws a badge as layers in one fixed coordinate space and lets scaling fit it to the wanted
 * size. Create makes an outer slot of that size and an inner face of Badge.Size, then shows an
 * empty frame. Each call to Show replaces the layers with a frame, the pieces from back to front,
 * and a numbered ribbon if the badge has a number.
 */
namespace Velkor.Social;

/// <summary>Shows a <see cref="Badge"/> in the interface. Until it is given one it shows an empty frame.</summary>
public sealed class BadgeView(Node face) : Component
{
    private const string EmptyFrame = "badges/round";
    private const string Ribbon = "badges/ribbon";
    private const float RibbonDrop = 45;

    private Node? layers;

    public static BadgeView Create(SceneObject parent, float size)
    {
        var slot = parent.AddBox("Badge").Sized(size, size);
        var face = slot.AddBox("Face").Sized(Badge.Size, Badge.Size);
        // A size of 64 gives a scale of 0.5, so positions inside the face stay in units of the
        // full 128.
        face.SetScale(size / Badge.Size);

        var view = slot.Add(new BadgeView(face));
        view.Show(new Badge { Frame = new AssetReference<Sprite>(EmptyFrame) });
        return view;
    }

    public void Show(Badge badge)
    {
        layers?.SetActive(false);
        layers?.Destroy();
        layers = face.AddBox("Layers").Fill();
        layers.AddIcon("Frame", badge.Frame.Key, Badge.Size).PassThrough();
        foreach (var piece in badge.Pieces) AddPiece(layers, piece);
        if (badge.Number is null) return;

        var ribbon = layers.AddImage("Ribbon", Ribbon).PassThrough().Anchor(Align.Center, 0, -RibbonDrop);
        ribbon.AddLine("Number", Theme.Caption, badge.Number).Fill((Theme.Gap, 0, Theme.Gap, Theme.TinyGap));
    }

    private static void AddPiece(Node parent, Badge.Piece piece)
    {
        var pictures = piece.Pictures.ConvertAll(picture => picture.Get());
        // The union of all picture rectangles, measured from their pivots. A piece needs at least
        // one picture, because Aggregate without a seed throws on an empty sequence.
        var min = pictures.Select(picture => picture.Rect.Min).Aggregate(Vector2.Min);
        var max = pictures.Select(picture => picture.Rect.Max).Aggregate(Vector2.Max);
        var bounds = new Rect(min, max);
        // Fits the longer side: bounds of 200 by 100 with a piece size of 50 give a scale of 0.25.
        var scale = piece.Size / MathF.Max(bounds.Size.X, bounds.Size.Y);

        var node = parent.AddBox("Piece").Anchor(Align.Center, piece.At.X, piece.At.Y, 0, 0);
        node.Angle = piece.Angle;
        node.LocalScale = new Vector3(piece.Mirrored ? -scale : scale, scale, 1);
        foreach (var picture in pictures)
        {
            // Pictures are anchored by their middles, so this shift puts their pivots back on one
            // another. Widths running from -10 to 30 and from -30 to 10 have joint bounds centred
            // on 0, which gives offsets of 10 and -10.
            var offset = picture.Rect.Center - bounds.Center;
            node.AddImage("Picture", picture.Key).PassThrough().Anchor(Align.Center, offset.X, offset.Y);
        }
    }
}
