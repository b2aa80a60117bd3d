namespace Velkor.Engine;

/// <summary>Where positional sounds are heard from. Of several, the one enabled last listens; with none, the main camera does.</summary>
public sealed class AudioListener : Component
{
    private static List<AudioListener> listening = [];

    /// <summary>Scales everything that is heard.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Holds every sound where it is. Sources still count as playing.</summary>
    public static bool Paused { get; set; }

    internal static Node? Current => listening.Count > 0 ? listening[^1].Node : Camera.Main?.Node;

    protected override void OnEnabled() => listening.Add(this);

    protected override void OnDisabled() => listening.Remove(this);
}
