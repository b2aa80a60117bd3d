namespace Velkor.Game.Levels;

/// <summary>Brings a low sun's colours to a night landscape, by fading in a recoloured twin over each of its pieces.</summary>
public sealed class Twilight : IShared
{
    private const string Palette = "land-dusk";

    private readonly List<SpriteRenderer> twins;

    public Twilight(params Node[] layers) =>
        twins = [.. layers.SelectMany(layer => layer.GetAllInChildren<SpriteRenderer>()).Where(IsLitBySun).Select(AddTwin)];

    /// <summary>From 0, the night as it was drawn, to 1.</summary>
    public float Light
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            foreach (var twin in twins) (twin.Tint, twin.Enabled) = (Color.White.WithAlpha(value), value > 0);
        }
    }

    private static bool IsLitBySun(SpriteRenderer piece) =>
        piece is { Enabled: true, Node.Tag: not "Sun" } && !EndlessSiegeNightBackground.IsStars(piece);

    private static SpriteRenderer AddTwin(SpriteRenderer piece) =>
        piece.Node.AddChild(nameof(Twilight)).Add(new SpriteRenderer(piece.Sprite!.Recolored(Palette))
        {
            SortingLayer = piece.SortingLayer,
            Order = piece.Order,
            Size = piece.Size,
            Glows = piece.Glows,
            Enabled = false,
        });
}
