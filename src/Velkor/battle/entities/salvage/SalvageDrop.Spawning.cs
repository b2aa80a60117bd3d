namespace Velkor.Game.Entities;

// Coins come out one after another, and an army has only so many lying about.
public partial class SalvageDrop
{
    public const int CoinValue = 20;
    public const int MaxSalvageDrops = 10;

    private const float SecondsBetweenCoins = 0.1f;

    /// <param name="distanceMultiplier">Scales how far the coins are thrown.</param>
    /// <param name="ignoreDropLimit">The coins neither heed the army's limit nor count toward it.</param>
    public static void SpawnCoins(
        Vector3 position,
        int count,
        Team? team,
        float distanceMultiplier,
        float spawnHeight,
        bool ignoreDropLimit = false)
    {
        if (team is null) return;

        if (!ignoreDropLimit) count = Math.Min(count, MaxSalvageDrops - team.NumActiveSalvageDrops);
        for (var i = 1; i <= count; i++)
        {
            // On the controller, so that they outlast the unit they fell from.
            GameController.Instance.Run(Spawn(team, distanceMultiplier, position, SecondsBetweenCoins * i, spawnHeight, !ignoreDropLimit));
            if (!ignoreDropLimit) team.NumActiveSalvageDrops++;
        }
    }

    private static IEnumerator<Wait> Spawn(Team team, float distanceMultiplier, Vector3 p, float delay, float spawnHeight, bool isCounted)
    {
        yield return Wait.Seconds(delay);
        if (Pools.GetEffect<SalvageDrop>("SalvageDrop", p with { Z = 0 }) is not { } coin) yield break;

        coin._team = team;
        coin._isCounted = isCounted;
        coin.Setup(spawnHeight, distanceMultiplier);
        Play("collect-scrap", p, 0.5f);
    }

    private static void Play(string sound, Vector3 place, float volume) =>
        SoundManager.PlayRandomSound(sound, place, volume, spatialize: true, priority: 200, SoundManager.MIXER_GROUP.DUCK3);
}
