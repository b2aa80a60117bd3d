namespace Velkor.Game.Effects;

/// <summary>Lets weather fall behind the opening scroll, and obey the pause once the battle is under way.</summary>
public sealed class ParticleSystemToScaledTimeAfterLoad : Component
{
    private const float Delay = 2;

    protected override void OnStart() => After(Delay, SetToScaled);

    private void SetToScaled() => Node.Require<Particles>().Unscaled = false;
}
