namespace Velkor.Game.Effects;

/// <summary>Returns an effect to its pool some game seconds after it is told to.</summary>
public class SetInActiveAfterTimeOnDemand : Component
{
    public float secondsToWait = 1;

    /// <summary>The wait ends with the node's activity, so it cannot cut short the effect's next use.</summary>
    public void StartTimer() => Run(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(secondsToWait);
        Node.SetActive(false);
    }
}

/// <summary>Returns an effect to its pool some game seconds after it came out.</summary>
public sealed class SetInActiveAfterTime : SetInActiveAfterTimeOnDemand
{
    protected override void OnEnabled() => StartTimer();
}
