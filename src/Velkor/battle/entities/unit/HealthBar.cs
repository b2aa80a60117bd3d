/*
 * Draws a frame, a fill and at most one status icon in the unit's local space. ShowSide,
 * SetBarAmount and UpdateStatus store what to show, and Draw only reads it; until ShowSide has run
 * there is no fill to draw.
 */
namespace Velkor.Game.Entities;

/// <summary>The bar over a hurt unit, with one icon for what ails it.</summary>
public sealed class HealthBar : Renderer
{
    private const float Border = 0.07f;

    private static readonly Rect Frame = Rect.Around(default, new Vector2(2.3f, 0.4f));
    /// <summary>
    /// Must stay below Frame, since static fields are initialised in textual order.
    /// </summary>
    private static readonly Rect IconArea = Rect.Around(new Vector2(Frame.Left - 0.42f, 0), new Vector2(0.8f));

    public Sprite? frame;
    public Sprite? goodBar;
    public Sprite? badBar;
    public Sprite? poison;
    public Sprite? slow;
    public Sprite? burn;

    private Sprite? bar;

    /// <summary>The health shown, from 0 to 1.</summary>
    public float Fill { get; private set; } = 1;

    public Sprite? StatusIcon { get; private set; }

    public override Rect Bounds => Frame.Union(IconArea).Transformed(Node.WorldMatrix.Flat());

    public static HealthBar CreateUnder(Node unit) => Assets.Get<Template>("widgets/HealthBarCanvas").Instantiate<HealthBar>(unit);

    public void ShowSide(bool friendly) => bar = friendly ? goodBar : badBar;

    /// <summary>Moves the fill a share <paramref name="l"/> of the way to <paramref name="r"/>.</summary>
    public void SetBarAmount(float r, float l) => Fill = Maths.Lerp(Fill, r, l);

    /// <summary>
    /// With several ailments the first match wins: slow, then burn, then poison.
    /// </summary>
    public void UpdateStatus(Unit unit) => StatusIcon = unit.HasBeenSlowed ? slow : unit.IsBurnt() ? burn : unit.IsPoisoned() ? poison : null;

    protected override void Draw(DrawList list)
    {
        var track = Frame.Grown(-Border);
        var share = Maths.Clamp01(Fill);
        if (frame is not null) list.Sprite(frame, Frame, Color.White);
        // The sprite is cropped along with the bar, not squeezed: a share of 0.25 draws its left
        // quarter over the track's left quarter.
        if (bar is not null) list.Region(bar, new Rect(track.Left, track.Bottom, track.Width * share, track.Height), new Rect(0, 0, share, 1), Color.White);
        if (StatusIcon is not null) list.Sprite(StatusIcon, IconArea, Color.White);
    }
}
