namespace Velkor.UserInterface;

/// <summary>Makes a control's content swell under the pointer, sink when pressed and fade while it cannot be used.</summary>
/// <param name="holder">The control's layout, which places the content.</param>
/// <param name="sink">How far the control's held picture lies below its normal one.</param>
public sealed class PressFeel(LineLayout holder, float sink) : Component
{
    private const float HoverScale = 1.05f;
    private const float HeldScale = 0.96f;
    private const float Seconds = 0.09f;
    private const float DisabledAlpha = 0.6f;
    private const float DisabledGreyness = 0.8f;

    private readonly Margins rest = holder.Padding;

    public bool GreysWhenDisabled { get; set; } = true;

    public void Show(Face face)
    {
        holder.Padding = face == Face.Held ? rest with { Top = rest.Top + sink, Bottom = rest.Bottom - sink } : rest;

        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.Greyness) = face == Face.Disabled && GreysWhenDisabled ? (DisabledAlpha, DisabledGreyness) : (1, 0);

        Tween.StopAll(Node);
        Tween.Scale(Node, face switch { Face.Hover => HoverScale, Face.Held => HeldScale, _ => 1 }, Seconds);
    }
}
