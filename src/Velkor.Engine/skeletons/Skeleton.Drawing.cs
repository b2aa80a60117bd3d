namespace Velkor.Engine;

public sealed partial class Skeleton
{
    /// <summary>In the space of the skeleton's node; larger than any figure.</summary>
    private static readonly Rect AboveGround = new(new Vector2(-20, 0), new Vector2(20, 20));

    private float flashFadeRate;

    /// <summary>How far from the origin anything could be drawn, in picture units; null until it is needed.</summary>
    private float? reach;

    /// <summary>Around the pictures as they are posed now.</summary>
    public override Rect Bounds => ToWorld(LocalBounds);

    /// <summary><see cref="Bounds"/> in the space of the skeleton's node.</summary>
    public Rect LocalBounds
    {
        get
        {
            Rect? all = null;
            foreach (var slot in slots)
            {
                if (slot.Locate(out var placed) is not { } sprite || slot.ShownColor.A <= 0) continue;

                var area = sprite.Rect.Transformed(placed);
                all = all?.Union(area) ?? area;
            }
            if (all is not { } found) return default;

            var bounds = new Rect(found.Min * Sprite.WorldScale, found.Max * Sprite.WorldScale);
            return FindBurier() is null ? bounds : bounds.Intersect(AboveGround);
        }
    }

    protected internal override Rect CullingBounds
    {
        get
        {
            reach ??= Rig.ReachWith(Dress, slots);
            return ToWorld(Rect.Around(Vector2.Zero, new Vector2(2 * reach.Value * Sprite.WorldScale)));
        }
    }

    /// <summary>
    /// The pictures as they are posed now, back to front: each with its place in picture units from the origin, and its colour. For
    /// flattening a figure into one picture; the ground that hides a rising figure is not applied.
    /// </summary>
    public IEnumerable<(string Slot, Sprite Sprite, Matrix3x2 Placed, Color Color)> Layers()
    {
        foreach (var slot in slots)
        {
            if (slot.Locate(out var placed) is { } sprite && slot.ShownColor is { A: > 0 } color) yield return (slot.Name, sprite, placed, color);
        }
    }

    /// <summary>Turns the figure white and lets that fade, as when it is hit.</summary>
    public void FlashFor(float seconds = 0.15f, float strength = 0.7f)
    {
        Flash = strength;
        flashFadeRate = strength / MathF.Max(seconds, float.Epsilon);
    }

    internal void MarkReachStale() => reach = null;

    protected internal override void Draw(DrawList list)
    {
        var toNode = Matrix3x2.CreateScale(Sprite.WorldScale);
        var burier = FindBurier();
        if (burier is not null) list.PushClip(AboveGround);

        foreach (var slot in slots)
        {
            if (slot == burier) list.PopClip();
            if (slot.Locate(out var placed) is not { } sprite || slot.ShownColor is not { A: > 0 } color) continue;

            list.Sprite(sprite, placed * toNode, color, slot.Setup.IsAdditive ? Blend.Additive : Blend.Normal);
        }
    }

    /// <summary>A figure that is put away in mid-flash does not come back white.</summary>
    protected override void OnDisabled() => FadeFlash(float.MaxValue);

    private Slot? FindBurier()
    {
        foreach (var slot in slots)
        {
            if (slot.Setup.Buries && slot.Locate(out _) is not null && slot.ShownColor.A > 0) return slot;
        }
        return null;
    }

    private void FadeFlash(float seconds)
    {
        if (flashFadeRate == 0 || seconds <= 0) return;

        Flash = MathF.Max(0, Flash - flashFadeRate * seconds);
        if (Flash == 0) flashFadeRate = 0;
    }
}
