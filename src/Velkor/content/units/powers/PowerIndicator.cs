/*
 * Draws a gauge that shows how many charges or tags a unit has gathered, as a share of the most it
 * can hold. Setup finds the unit among the parents, asks the subclass for that share through
 * FillOf, and hides the gauge when it is zero. Draw uses the stored Fill, so Setup must be called
 * again whenever the count changes.
 */
namespace Velkor.Game.Entities;

/// <summary>A thin gauge over a unit's health bar. It throbs faster as it fills, and glows when it is full.</summary>
public abstract class PowerIndicator : Renderer
{
    private const float Border = 0.06f;
    private const float ThrobRate = 4;
    private const float ThrobDepth = 0.12f;

    /// <summary>How many times faster a full gauge throbs than an empty one.</summary>
    private const float FullSpeed = 6;

    private static readonly Rect Frame = Rect.Around(default, new Vector2(1.7f, 0.34f));
    private static readonly Rect Halo = Rect.Around(default, new Vector2(3.6f, 1.5f));
    private static readonly Vector2 IconCenter = new(Frame.Right + 0.3f, 0.08f);

    public Sprite? frame;
    public Sprite? icon;
    public Sprite? full;

    public float Fill { get; private set; }

    /// <summary>
    /// The halo is larger than the frame and reaches past the icon even at its widest, so it bounds
    /// all that is drawn.
    /// </summary>
    public override Rect Bounds => ToWorld(Halo);

    protected abstract Color BarColor { get; }

    public void Setup()
    {
        Fill = Node.GetInParents<Unit>() is { } unit ? FillOf(unit) : 0;
        Enabled = Fill > 0;
    }

    protected override void Draw(DrawList list)
    {
        // The rate climbs from 4 radians a second when empty to 24 when full.
        var throb = MathF.Sin(Time.Now * ThrobRate * Maths.Lerp(1, FullSpeed, Fill));
        var track = Frame.Grown(-Border);
        // The glow's opacity swings between 0.5 and 1.
        if (Fill >= 1 && full is not null) list.Sprite(full, Halo, BarColor.WithAlpha(0.75f + 0.25f * throb));
        if (frame is not null) list.Sprite(frame, Frame, Color.White);
        list.Fill(new Rect(track.Left, track.Bottom, track.Width * Fill, track.Height), BarColor);
        if (icon is not null) list.Sprite(icon, Rect.Around(IconCenter, new Vector2(0.75f + ThrobDepth * throb)), Color.White);
    }

    protected abstract float FillOf(Unit unit);

    protected override void OnCreated()
    {
        base.OnCreated();
        Setup();
    }
}

public sealed class PyroIndicator : PowerIndicator
{
    /// <summary>
    /// Turns from orange to pure red as it fills.
    /// </summary>
    protected override Color BarColor => new(1, 0.5f - 0.5f * Fill, 0);

    /// <summary>
    /// A unit without the component counts as empty. The cast avoids whole-number division, which
    /// would give 0 until full.
    /// </summary>
    protected override float FillOf(Unit unit) => (unit.Node.Get<PyroflareTag>()?.Tags ?? 0) / (float)PyroflareTag.MAX_TAGS;
}

public sealed class ChargeIndicator : PowerIndicator
{
    protected override Color BarColor => new(0.55f, 0.85f, 1);

    protected override float FillOf(Unit unit) => (unit.Node.Get<VoltaicCharge>()?.Charges ?? 0) / (float)VoltaicCharge.MAX_CHARGES;
}
