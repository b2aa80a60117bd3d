namespace Velkor.Utility;

public static class PlatformDetector
{
    public static PlatformKind Platform { get; set; }

    /// <summary>Played with a mouse and keys.</summary>
    public static bool IsDesktopPlatform() => Platform == PlatformKind.Desktop;

    public static bool IsPortal() => Platform == PlatformKind.Portal;
}
