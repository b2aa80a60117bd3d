namespace Velkor.UserInterface;

/// <summary>The parts that every page has. Made by <see cref="Kit.AddScreen"/>.</summary>
public sealed class ScreenFrame(Node body, Node corner, Label? title, Button? backButton) : Component
{
    /// <summary>All the room under the title, within the margins.</summary>
    public Node Body { get; } = body;

    /// <summary>A row in the top right corner, for counters and small buttons.</summary>
    public Node Corner { get; } = corner;

    public Label? Title { get; } = title;

    public Button? BackButton { get; } = backButton;
}
