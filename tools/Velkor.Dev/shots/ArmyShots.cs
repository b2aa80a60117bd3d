/*
 * Stages small battles on an empty field and photographs their turning points. Each kind in the
 * list gets the same fight, from arrival through two blows to its fall, and two further shots show
 * the liches' sorcery and a barricade being broken. Start must come first in each, since it
 * prepares the game and the field that Battle then reaches.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>Giants, casters and the undead, each kind in a fight with a few soldiers.</summary>
internal sealed class ArmyShots : IShotSource
{
    private static readonly Unit.Type[] Kinds =
    [
        RERIRARI, DOVID, KING, GIANT, GIANT_LEADER, GIANT_BOSS, ZOMBIE, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_RUNNER, ZOMBIE_THROWER,
        ZOMBIE_TANK, ZOMBIE_LICH, ZOMBIE_LEADER, ZOMBIE_TANK_LEADER, ZOMBIE_STONE_GIANT, ZOMBIE_LICH_GIANT,
    ];

    /// <summary>
    /// Looked up on each use, so it follows the controller of the game that is running now.
    /// </summary>
    private static GameController Battle => GameController.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        .. Kinds.Select(kind => new Shot($"army-{kind.ToString().ToLowerInvariant().Replace('_', '-')}", studio => Fight(studio, kind))),
        new("army-sorcery", Sorcery),
        new("army-barricade", BreakBarricade),
    ];

    private static void Start(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField();
        Battle.FriendlyTeam.Attack();
        Battle.GameCamera.SetCameraPosition(0, 1);
    }

    private static void Fight(Studio studio, Unit.Type kind)
    {
        Start(studio);
        var unit = Battle.EnemyTeam.Place(kind, 5);
        if (unit is Dovid) Battle.EnemyTeam.Place(DARIVIVA, 2).health = 100;
        // The soldiers stand at x -2, -3.6 and -5.2, the middle one 0.3 higher than the others,
        // and don't act by themselves.
        for (var i = 0; i < 3; i++) Battle.FriendlyTeam.Place(VIVEDEDUVO, -2 - 1.6f * i, unit.Y + 0.3f * (i % 2), thinks: false);
        studio.Sim.RunFor(unit is Zombie { isRiser: true } ? 0.9 : 0.3);
        studio.Snap("1-arrives");

        foreach (var name in (string[])["2-strikes", "3-strikes-again"])
        {
            RunToNextBlow(studio, unit);
            studio.Sim.RunFor(unit is Zombie { isRangedZombie: true } or Giant ? 0.4 : 0.15);
            studio.Snap(name);
        }

        unit.Kill();
        studio.Sim.RunFor(unit is Dovid ? 0.2 : 2.5);
        studio.Snap("4-falls");
    }

    private static void RunToNextBlow(Studio studio, Unit unit)
    {
        // Each call has a flag of its own, so the second wait needs a new blow and isn't satisfied
        // by the first.
        var hasStruck = false;
        // Once set, the flag stays set, even if another event follows before the condition is
        // checked.
        unit.skeletonAnimation.EventReached += (_, raised) => hasStruck |= raised.Name is "Hit" or "Cast";
        studio.Sim.RunUntil(() => hasStruck, 40);
    }

    private static void Sorcery(Studio studio)
    {
        Start(studio);
        var victim = Battle.FriendlyTeam.Place(ARCHER, -4, thinks: false);
        var lich = Battle.EnemyTeam.Place(ZOMBIE_LICH, 3);
        studio.Sim.RunUntil(() => victim.IsBeingReaped, 10);
        studio.Sim.RunFor(1);
        studio.Snap("reaping");

        // Both leave without dying, so the wave is photographed without them.
        victim.RemoveWithoutKilling();
        lich.RemoveWithoutKilling();
        Battle.EnemyTeam.Place(ZOMBIE_LICH_GIANT, 2);
        // Nothing here places a riser, so the first one counted has come from the giant lich.
        studio.Sim.RunUntil(() => Battle.EnemyTeam.NumberOfUnitsOfType(ZOMBIE_RISER) > 0, 30);
        studio.Sim.RunFor(0.6);
        studio.Snap("wave");
    }

    private static void BreakBarricade(Studio studio)
    {
        Start(studio);
        Battle.Barricades.InitBarricade(Battle.EnemyTeam, 1);
        // Held before the fight, so that its death can still be checked whatever happens to the
        // list.
        var barricade = Battle.Barricades.barricades[0];
        foreach (var kind in (Unit.Type[])[GIANT, VIVEDEDUVO, VIVEDEDUVO, ARCHER]) Battle.FriendlyTeam.Place(kind, -4);
        studio.Sim.RunFor(6);
        studio.Snap("struck");
        studio.Sim.RunUntil(barricade.IsDead, 60);
        studio.Sim.RunFor(0.3);
        studio.Snap("broken");
    }
}
