namespace Velkor.Engine;

/// <summary>A picture as one skin shows it, in whichever palette a skeleton asks for.</summary>
internal sealed class Attachment(string key, string skinPalette, Matrix3x2 transform) : IShared
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public Matrix3x2 Transform => transform;

    /// <summary>How far its furthest corner is from the joint.</summary>
    public float Radius
    {
        get
        {
            var area = SpriteIn("").Rect.Transformed(transform);
            return Vector2.Max(Vector2.Abs(area.Min), Vector2.Abs(area.Max)).Length();
        }
    }

    public static string JoinPalettes(params string[] palettes) => string.Join('+', palettes.Where(palette => palette != ""));

    public Sprite SpriteIn(string palette) => sprites.TryGetValue(palette, out var known) ? known : sprites[palette] = Recolour(palette);

    /// <summary>A palette written on the picture's own key has the last word.</summary>
    private Sprite Recolour(string palette)
    {
        var parts = key.Split('@');
        var palettes = JoinPalettes([skinPalette, palette, .. parts[1..]]);
        return Assets.Get<Sprite>(palettes == "" ? parts[0] : $"{parts[0]}@{palettes}");
    }
}
