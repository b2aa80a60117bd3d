namespace Velkor.Game.Entities;

/// <summary>Gives the unit on its node a limited life.</summary>
public sealed class UnitDeathCountdown : Component
{
    /// <summary>Game seconds, read when the component starts.</summary>
    public float countdown = 3;

    protected override void OnStart() => Run(CountdownAndKill());

    // The countdown belongs to one life, not to the pooled object.
    protected override void OnDisabled() => Destroy();

    private IEnumerator<Wait> CountdownAndKill()
    {
        yield return Wait.Seconds(countdown);
        if (Node.Get<Unit>() is { HasDied: false } unit) unit.Kill();
    }
}
