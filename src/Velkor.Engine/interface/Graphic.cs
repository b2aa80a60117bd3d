namespace Velkor.Engine;

/// <summary>A widget that its canvas draws.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Multiplies all that it draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Draws in the coordinates of <see cref="Box.Rect"/>. The list is already tinted.</summary>
    protected internal abstract void Draw(DrawList list);
}
