namespace Velkor.Engine;

public enum Face { Normal, Hover, Held, Disabled }

/// <summary>How a control's image looks in each face. Without a sprite for a face it shows the normal one; without that, its own.</summary>
public sealed record Faces : IShared
{
    /// <summary>For a control with a single picture.</summary>
    public static Faces Tinted { get; } = new()
    {
        HoverTint = Color.Grey(0.92f),
        HeldTint = Color.Grey(0.78f),
        DisabledTint = Color.Grey(0.6f, 0.7f),
    };

    public Sprite? Normal { get; init; }

    public Sprite? Hover { get; init; }

    public Sprite? Held { get; init; }

    public Sprite? Disabled { get; init; }

    public Color NormalTint { get; init; } = Color.White;

    public Color HoverTint { get; init; } = Color.White;

    public Color HeldTint { get; init; } = Color.White;

    public Color DisabledTint { get; init; } = Color.White;

    internal (Sprite? Sprite, Color Tint) Of(Face face) => face switch
    {
        Face.Hover => (Hover ?? Normal, HoverTint),
        Face.Held => (Held ?? Normal, HeldTint),
        Face.Disabled => (Disabled ?? Normal, DisabledTint),
        _ => (Normal, NormalTint),
    };
}
