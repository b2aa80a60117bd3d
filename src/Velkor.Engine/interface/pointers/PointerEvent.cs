namespace Velkor.Engine;

/// <summary>The mouse or a finger, as handlers see it. One record serves a pointer for all its events: do not keep it.</summary>
public sealed class PointerEvent : IShared
{
    public const int Mouse = -1;

    /// <summary>The finger, or <see cref="Mouse"/>.</summary>
    public int Id { get; init; } = Mouse;

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far it has moved this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The notches turned; positive y is away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The front-most thing under the pointer now.</summary>
    public Node? Over { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether letting go will count as a click. A handler may clear it.</summary>
    public bool CanClick { get; set; }

    /// <summary>A mark that one handler can leave for the others of the same event.</summary>
    public bool IsUsed { get; set; }
}
