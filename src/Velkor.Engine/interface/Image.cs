namespace Velkor.Engine;

/// <summary>Where the part of an image that <see cref="Image.FillAmount"/> shows begins. The turns begin at twelve o'clock.</summary>
public enum FillDirection { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A picture stretched over its box, by its slices if it has any; without one, a solid colour. It stops the pointer.</summary>
public sealed class Image : Graphic, IBoxContent
{
    private const int Octants = 8;

    private Sprite? faceSprite;
    private Color faceTint = Color.White;

    public Image(Sprite? sprite = null) => (Sprite, CatchesPointer) = (sprite, true);

    public Sprite? Sprite { get; set => ChangeLayout(ref field, value); }

    /// <summary>Shows the picture undistorted, as large as fits in the middle of the box.</summary>
    public bool KeepsAspect { get; set => ChangeLayout(ref field, value); }

    /// <summary>Canvas units for each picture unit in the edges of a nine-slice picture.</summary>
    public float EdgeScale { get; set; } = 1;

    /// <summary>From 0 to 1: how much of the picture shows. A nine-slice bar gets shorter and keeps both its ends.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }

    public Blend Blend { get; set; }

    /// <inheritdoc cref="DrawList.Greyness"/>
    public float Greyness { get; set; }

    /// <summary>The sprite, or the one that a control shows in its place.</summary>
    public Sprite? ShownSprite => faceSprite ?? Sprite;

    private Rect FilledPart => FillDirection switch
    {
        FillDirection.FromLeft => new Rect(0, 0, FillAmount, 1),
        FillDirection.FromRight => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.FromBottom => new Rect(0, 0, 1, FillAmount),
        FillDirection.FromTop => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, 1, 1),
    };

    float IBoxContent.Measure(Axis axis)
    {
        if (Sprite is null) return 0;
        if (KeepsAspect && axis == Axis.Y) return Box.Width * Sprite.Size.Y / Sprite.Size.X;
        if (KeepsAspect && !Box.FitsHeight) return Box.Height * Sprite.Size.X / Sprite.Size.Y;
        return Sprite.Size.On(axis);
    }

    internal void ShowFace((Sprite? Sprite, Color Tint) face) => (faceSprite, faceTint) = face;

    protected internal override void Draw(DrawList list)
    {
        var (sprite, area) = (ShownSprite, Box.Rect);
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0) return;

        list.Greyness = MathF.Max(list.Greyness, Greyness);
        if (KeepsAspect && sprite is not null)
        {
            var room = area.Size / sprite.Size;
            area = Rect.Around(area.Center, sprite.Size * MathF.Min(room.X, room.Y));
        }

        if (FillAmount < 1 && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise) DrawSector(list, sprite, area);
        else DrawStraight(list, sprite, area);
    }

    private void DrawStraight(DrawList list, Sprite? sprite, Rect area)
    {
        var part = FilledPart;
        var shown = new Rect(area.Min + area.Size * part.Min, area.Min + area.Size * part.Max);
        if (sprite is null) list.Fill(shown, faceTint, Blend);
        else if (sprite.IsSliced && !KeepsAspect) list.Sliced(sprite, shown, faceTint, EdgeScale, Blend);
        else list.Region(sprite, shown, part, faceTint, Blend);
    }

    /// <summary>A fan from the middle, with a triangle for each half side of the rectangle.</summary>
    private void DrawSector(DrawList list, Sprite? sprite, Rect area)
    {
        var end = FillAmount * Octants;
        for (var octant = 0; octant < end; octant++)
        {
            list.Triangle(sprite, At(new Vector2(0.5f)), OnRim(octant), OnRim(MathF.Min(octant + 1, end)), Blend);
        }

        Corner At(Vector2 uv) => new(area.Min + area.Size * uv, uv, faceTint);

        Corner OnRim(float octants)
        {
            var ray = Maths.Direction(90 + octants * (FillDirection == FillDirection.Clockwise ? -360f : 360f) / Octants);
            return At((Vector2.One + ray / MathF.Max(MathF.Abs(ray.X), MathF.Abs(ray.Y))) / 2);
        }
    }
}
