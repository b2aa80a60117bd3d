namespace Velkor.UserInterface;

/// <summary>Keeps its box a little wider than a label's text.</summary>
public sealed class MatchWidthOfText : Component
{
    public float extraPadding = 10;
    public Label text = null!;

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame() => Node.Sized(width: text.Layout.Size.X + extraPadding);
}
