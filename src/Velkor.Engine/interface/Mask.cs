namespace Velkor.Engine;

/// <summary>Cuts off, for the eye and for the pointer, whatever of its node's children lies outside its box.</summary>
public sealed class Mask : Widget
{
    public Margins Inset { get; set; }

    internal Rect Opening => Inset.Inside(Box.Rect);
}
