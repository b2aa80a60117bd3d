namespace Velkor.Game.Entities;

/// <summary>A number that leaps from a unit that was hurt, or drifts up from one that was healed.</summary>
public sealed class HealthTick : Component
{
    /// <summary>The amount that counts as a whole, of which <see cref="maxPercent"/> gives the largest lettering.</summary>
    private const float HugeAmount = 400;

    private const float Gravity = 6;
    private const float FadeFrom = 0.8f;

    public WorldText text = null!;
    public Color healingColor = new(0, 1, 0);
    public Color poisionColor = new(0, 1, 0);
    public float initialUpSpeed = 6;
    public float minSize = 25;
    public int maxSize = 40;
    public float maxPercent = 0.5f;
    public float lifeTime = 0.7f;

    private readonly TextStyle?[] styles = new TextStyle?[Enum.GetValues<DisplayType>().Length];
    private DisplayType displayType;
    private Vector2 velocity;
    private float elapsedTime;

    public enum DisplayType { NORMAL, FIRE, POISON, CRIT, HEALING }

    /// <summary>An amount of 0 shows nothing.</summary>
    public void init(int direction, Vector3 position, int amount, DisplayType dT)
    {
        Launch(direction, position, dT);
        text.Layout.SetNumber(amount, "#,###", prefix: dT == DisplayType.HEALING ? "+" : "");

        // Scaled rather than set anew, so that every number shares the same few glyphs.
        if (amount > 0) text.Node.SetScale((int)Maths.Lerp(minSize, maxSize, Maths.Clamp01(amount / HugeAmount) / maxPercent) / minSize);
    }

    public void init(int direction, Vector3 position, string message, DisplayType dT)
    {
        Launch(direction, position, dT);
        text.Text = dT == DisplayType.HEALING ? "+" + message : message;
    }

    protected override void OnFrame()
    {
        // The slowing below is by frame, and must not go on behind a pause.
        if (Time.Delta == 0) return;

        elapsedTime += Time.Delta;
        if (elapsedTime >= FadeFrom * lifeTime) text.Tint = Color.Lerp(text.Tint, text.Tint.WithAlpha(0), 3 * Time.Delta);

        velocity = displayType == DisplayType.HEALING ? velocity * 0.95f : (velocity - new Vector2(0, Gravity * Time.Delta)) * 0.98f;
        Node.XY += velocity * Time.Delta;
    }

    private void Launch(int direction, Vector3 position, DisplayType kind)
    {
        var (across, up) = (1.5f * Rng.Cosmetic.Value, initialUpSpeed + Rng.Cosmetic.Value);
        velocity = kind == DisplayType.HEALING ? 0.5f * new Vector2((0.2f + across) * direction, up) : 0.8f * new Vector2((1 + across) * direction, up);
        (displayType, elapsedTime, Node.Position) = (kind, 0, position);

        (text.SortingLayer, text.Order) = (SortingLayer.Stage, 1);
        text.Node.SetScale(1);
        text.Tint = Color.White;
        text.Style = styles[(int)kind] ??= StyleOf(kind);
    }

    private TextStyle StyleOf(DisplayType kind) => kind switch
    {
        DisplayType.FIRE => text.Style with { Color = new Color(1, 0.64705884f, 0), OutlineColor = Theme.Ink },
        DisplayType.POISON => text.Style with { Color = poisionColor, OutlineColor = Theme.Ink },
        DisplayType.HEALING => text.Style with { Color = healingColor, OutlineColor = Theme.Ink },

        // Red is too dark to be read inside a dark outline.
        _ => text.Style with { Color = new Color(1, 0, 0), OutlineColor = Theme.Cream },
    };
}
