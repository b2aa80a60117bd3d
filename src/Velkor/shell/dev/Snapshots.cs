/*
 * Removes its own node outside developer mode; otherwise it waits for the game to be ready before
 * it touches the teams. From then on a repeating timer and the friendly team's stance event both
 * lead to CreateSnapshot, which serializes both teams and the level to JSON and posts it.
 */
using System.Text.Json;

namespace Velkor;

/// <summary>In developer mode, posts the state of the battle to the backend: now and then, and at each change of stance.</summary>
public sealed class Snapshots : Component
{
    private const float FirstAfter = 0.05f;
    private const float Interval = 30;

    protected override void OnCreated()
    {
        if (!DevModeAccessMenu.IsInDevMode) Node.Destroy();
    }

    protected override void OnStart() => Run(BeginWhenReady());

    /// <summary>
    /// The units are a lazy query, read only when CreateSnapshot serializes the object.
    /// </summary>
    private static object Describe(Team team) => new
    {
        units = team.units.Select(unit => new { x = unit.X, y = unit.Y, unit.health, type = unit.type.ToString() }),
        population = team.Population,
        gold = team.Gold,
        stance = team.stance.ToString(),
    };

    private IEnumerator<Wait> BeginWhenReady()
    {
        yield return Wait.Until(GameController.IsReady);

        GameController.Instance.FriendlyTeam.OnStanceChanged += CreateSnapshot;
        // The first snapshot follows after 0.05 seconds, later ones every 30. A stance change adds
        // one without resetting this timer.
        Every(Interval, CreateSnapshot, FirstAfter);
    }

    private void CreateSnapshot()
    {
        var snapshot = new
        {
            friendly = Describe(GameController.Instance.FriendlyTeam),
            enemy = Describe(GameController.Instance.EnemyTeam),
            level = new { levelType = Level.Instance.levelType.ToString(), time = Time.SinceSceneLoad },
        };
        Run(Backend.Post(Backend.Endpoint("/storeSnapshot"), JsonSerializer.Serialize(snapshot)));
    }
}
