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

    /// <summary>How much of the picture fills the frame, from <see cref="TextureOffset"/> on: a half magnifies it, 2 repeats it.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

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

    protected override bool TakesLight => true;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null || Reveal <= 0) return;
        if (FlipX || FlipY) list.Space = Matrix4x4.CreateScale(Mirror.WithZ(1)) * list.Space;

        if (Reveal < 1) DrawRevealed(list, Sprite);
        else if (TextureOffset != Vector2.Zero || TextureScale != Vector2.One) DrawScrolled(list, Sprite);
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

    /// <summary>A picture in an atlas cannot wrap, so it is drawn in pieces.</summary>
    private void DrawScrolled(DrawList list, Sprite picture)
    {
        var area = Area;
        var window = new Rect(TextureOffset, TextureOffset + TextureScale);
        for (var row = MathF.Floor(window.Bottom); row < window.Top; row++)
        {
            for (var column = MathF.Floor(window.Left); column < window.Right; column++)
            {
                var tile = new Rect(column, row, 1, 1);
                var shown = tile.Intersect(window);
                if (shown.Width <= 0 || shown.Height <= 0) continue;

                var part = new Rect(shown.Min - tile.Min, shown.Max - tile.Min);
                list.Region(picture, new Rect(InFrame(shown.Min), InFrame(shown.Max)), part, Color.White, Blend);
            }
        }

        Vector2 InFrame(Vector2 uv) => area.Min + area.Size * (uv - window.Min) / window.Size;
    }
}
