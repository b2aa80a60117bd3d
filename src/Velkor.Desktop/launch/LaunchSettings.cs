namespace Velkor.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);

    public static WindowSize Smallest => new(320, 240);

    public static WindowSize Largest => new(8192, 8192);

    public bool IsUsable => Width >= Smallest.Width && Height >= Smallest.Height && Width <= Largest.Width && Height <= Largest.Height;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>What the command line asks of the host, and what it passes on to the game.</summary>
public sealed record LaunchSettings
{
    /// <summary>Null for the player's usual folder.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>Null for the size that the window last had.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    public LaunchOptions Game { get; init; } = new();
}
