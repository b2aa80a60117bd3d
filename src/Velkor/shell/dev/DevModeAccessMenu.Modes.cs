namespace Velkor;

public sealed partial class DevModeAccessMenu : Component
{
    /// <summary>Developer mode: fixed at launch by <c>--dev</c>.</summary>
    public static bool IsInDevMode { get; internal set; }
}
