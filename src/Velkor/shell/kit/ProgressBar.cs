namespace Velkor.UserInterface;

/// <summary>Made by <see cref="Kit.AddBar"/>.</summary>
public sealed class ProgressBar(Image filling, Label label) : Component
{
    public Image Filling { get; } = filling;

    /// <summary>Written across the bar; empty at first.</summary>
    public Label Label { get; } = label;

    /// <summary>From 0 to 1.</summary>
    public float Value { get => Filling.FillAmount; set => Filling.FillAmount = value; }
}
