namespace Velkor.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    /// <summary>The share of the width over which a half-revealed picture fades out.</summary>
    private const float RevealSoftness = 0.2f;

    public SpriteRenderer(string key) : this(Assets.Get<Sprite>(key)) { }

    public Sprite? Sprite { get; set; } = sprite;

    public Blend Blend { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>A size in world units to stretch to, by the slices if the sprite has any; null for the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Scrolls the picture within its frame, wrapping around; 1 is its whole width or height.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>From 0 to 1: how much of the picture shows, wiping in from its left with a soft edge.</summary>
    public float Reveal { get; set; } = 1;

    public override Rect Bounds => Area.Transformed(Matrix3x2.CreateScale(Mirror) * Node.WorldMatrix.Flat());

    private Vector2 Mirror => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Area
    {
        get
        {
            if (Sprite is null) return default;
            return Size is { } size ? new Rect(-Sprite.Pivot * size, (Vector2.One - Sprite.Pivot) * size) : Sprite.WorldRect;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null || Reveal <= 0) return;
        if (FlipX || FlipY) list.Space = Matrix4x4.CreateScale(Mirror.WithZ(1)) * list.Space;

        if (Reveal < 1) DrawRevealed(list, Sprite);
        else if (TextureOffset != Vector2.Zero) DrawScrolled(list, Sprite);
        else if (Size is not null && Sprite.IsSliced) list.Sliced(Sprite, Area, Color.White, Sprite.WorldScale, Blend);
        else list.Sprite(Sprite, Area, Color.White, Blend);
    }

    private void DrawRevealed(DrawList list, Sprite picture)
    {
        var area = Area;
        var front = Reveal * (1 + RevealSoftness);
        var (solidEnd, end) = (Maths.Clamp01(front - RevealSoftness), Maths.Clamp01(front));
        if (solidEnd > 0) list.Quad(picture, At(0, 0), At(solidEnd, 0), At(solidEnd, 1), At(0, 1), Blend);
        list.Quad(picture, At(solidEnd, 0), At(end, 0), At(end, 1), At(solidEnd, 1), Blend);

        Corner At(float u, float v)
        {
            var uv = new Vector2(u, v);
            return new Corner(area.Min + area.Size * uv, uv, Color.White.WithAlpha((front - u) / RevealSoftness));
        }
    }

    /// <summary>A picture in an atlas cannot wrap, so it is drawn in up to four pieces.</summary>
    private void DrawScrolled(DrawList list, Sprite picture)
    {
        var area = Area;
        var offset = TextureOffset - new Vector2(MathF.Floor(TextureOffset.X), MathF.Floor(TextureOffset.Y));
        for (var tile = 0; tile < 4; tile++)
        {
            var start = new Vector2(tile % 2, tile / 2) - offset;
            var shown = new Rect(start, start + Vector2.One).Intersect(new Rect(0, 0, 1, 1));
            if (shown.Width <= 0 || shown.Height <= 0) continue;

            var place = new Rect(area.Min + area.Size * shown.Min, area.Min + area.Size * shown.Max);
            list.Region(picture, place, new Rect(shown.Min - start, shown.Max - start), Color.White, Blend);
        }
    }
}
