namespace Velkor.Game.Entities;

/// <summary>Gives the turret's eye its motions: it opens when switched on, and flares on the trigger "Fire".</summary>
public sealed class TowerPower : Component
{
    public Node eye = null!;

    protected override void OnCreated() => Node.Require<Animator>()
        .AddState("Open", new Motion(0.35f).Scale(eye, 0, 1, Ease.OutBack), then: "Watch")
        .AddState("Watch")
        .AddState("Fire", new Motion(0.4f).Scale(eye, 1.6f, 1, Ease.OutQuad), then: "Watch")
        .OnTrigger("Fire", to: "Fire");
}
