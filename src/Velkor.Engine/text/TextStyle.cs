namespace Velkor.Engine;

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How lettering looks. A plain value that loads nothing, so a theme can keep it in a static; vary it by <c>with</c>.</summary>
public sealed record TextStyle : IShared
{
    public static TextStyle Default { get; } = new();

    /// <summary>The key of a <see cref="Engine.Font"/>.</summary>
    public string Font { get; init; } = "lato-bold";

    /// <summary>The em, in the units of the box that the text is laid out in.</summary>
    public float Size { get; init; } = 24;

    public Color Color { get; init; } = Color.White;

    /// <summary>If set, every line shades from <see cref="Color"/> at the top of its capitals to this at its baseline.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a share of <see cref="Size"/>: 0.1 is a sturdy one, 0 none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex("#241a22");

    /// <summary>Where the shadow falls, as a share of <see cref="Size"/>: (0, -0.08) is just below, zero none.</summary>
    public Vector2 Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Hex("#241a22");

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>Multiplies the usual distance between lines, which is 1.2 times <see cref="Size"/>.</summary>
    public float LineSpacing { get; init; } = 1;
}
