namespace Velkor.Game.Effects;

/// <summary>A shower: the particles under its node, and the sound on it.</summary>
public sealed class Rain : Component
{
    private const float DyingAwaySeconds = 2;

    private bool hasStopped;

    /// <summary>For good. The drops in the air still fall.</summary>
    public void Stop()
    {
        if (hasStopped) return;

        hasStopped = true;
        foreach (var drops in Node.GetAllInChildren<Particles>()) drops.Stop();
        if (Node.Get<AudioSource>() is { } patter) Tween.Value(Node, patter.Volume, 0, DyingAwaySeconds, volume => patter.Volume = volume);
    }
}
