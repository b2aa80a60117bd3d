/*
 * Stages small battles from placed or built units and pictures them at chosen moments. Every stage
 * calls Start first, which prepares the game and opens an empty field, and only then reads Battle
 * for the teams. Watch lets time pass, points the camera and takes numbered pictures, and some
 * stages go on to add named ones. Units are placed relative to the field's centre, a statue or a
 * wall, so a change of position usually means a change of the camera's x as well.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>The common soldiers and the buildings at work, on a field with nobody else.</summary>
internal sealed class SoldierShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        new("soldiers-mining", Mining),
        new("soldiers-clash", Clash),
        new("soldiers-at-the-gate", AtTheGate),
        new("soldiers-siege", Siege),
        new("soldiers-champions", Champions),
        new("soldiers-auras", Auras),
    ];

    private static GameController Battle => GameController.Instance;

    private static void Start(Studio studio, Action<Level>? arrange = null)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField(arrange);
    }

    /// <summary>
    /// The camera is set after the time has run, and one more frame follows so that the picture is
    /// taken from there. Pictures are numbered from 1 on every call, so a stage should call this
    /// once, or their names would repeat.
    /// </summary>
    private static void Watch(Studio studio, float x, int pictures, double secondsApart)
    {
        for (var i = 1; i <= pictures; i++)
        {
            studio.Sim.RunFor(secondsApart);
            Battle.GameCamera.SetCameraPosition(x, 1);
            studio.Sim.Frame();
            studio.Snap($"{i}");
        }
    }

    private static void Mining(Studio studio)
    {
        // The upgrades are saved while the field is being arranged, before the miners are built.
        Start(studio, _ =>
        {
            GameSaveData.Load();
            (GameSaveData.Upgrades[ArmoryUpgrade.StatueIncome], GameSaveData.Upgrades[ArmoryUpgrade.StatueHealth]) = (3, 2);
            GameSaveData.Save();
        });
        var team = Battle.FriendlyTeam;
        Miner[] miners = [.. Enumerable.Range(0, 5).Select(_ => (Miner)team.BuildUnit(MINER))];
        team.UnitSelected = miners[0];
        // Waits for the bag rather than for a fixed time, so that the picture shows the miner full
        // however long the digging takes. The same goes for the empty bag below.
        studio.Sim.RunUntil(() => miners[0].goldInBag == 50, 30);
        Watch(studio, team.statue!.X + 2, pictures: 1, secondsApart: 0.08);
        studio.Sim.RunUntil(() => miners[0].goldInBag == 0, 30);
        studio.Sim.RunFor(0.3);
        studio.Snap("drop-off");
    }

    private static void Clash(Studio studio)
    {
        Start(studio);
        Unit.Type[] army = [DARIVIVA, DARIVIVA, VIVEDEDUVO, VIVEDEDUVO, VIVEDEDUVO, ARCHER, ARCHER, ARCHER];
        foreach (var team in (Team[])[Battle.FriendlyTeam, Battle.EnemyTeam])
        {
            team.Attack();
            // The sign mirrors the two armies: with a direction of 1 a team stands from -6 back to
            // -9.5, with -1 from 6 to 9.5. The remainder spreads the units over four rows, 0 to 3.
            for (var i = 0; i < army.Length; i++) team.Place(army[i], -(6 + 0.5f * i) * team.direction, Team.GetYPositionFromRow(i % 4, 4));
        }
        Watch(studio, 0, pictures: 6, secondsApart: 1.7);
    }

    /// <summary>The whole look in one picture: castle, statue and mine behind a line that holds against an army with a giant.</summary>
    private static void AtTheGate(Studio studio)
    {
        Start(studio);
        var (home, raiders) = (Battle.FriendlyTeam, Battle.EnemyTeam);
        var statue = home.statue!;
        home.Defend();
        raiders.Attack();
        for (var i = 0; i < 2; i++) home.BuildUnit(MINER);
        Unit.Type[] line = [DARIVIVA, VIVEDEDUVO, DARIVIVA, VIVEDEDUVO, ARCHER, ARCHER, RERIRARI];
        // The defenders stand from 6.5 down to 2.3 in front of the statue and the raiders from 8.5
        // to 13, so the front lines start 2 apart.
        for (var i = 0; i < line.Length; i++) home.Place(line[i], statue.X + 6.5f - 0.7f * i, Team.GetYPositionFromRow(i % 4, 4));
        Unit.Type[] raid = [VIVEDEDUVO, DARIVIVA, VIVEDEDUVO, GIANT, ARCHER, DARIVIVA];
        for (var i = 0; i < raid.Length; i++) raiders.Place(raid[i], statue.X + 8.5f + 0.9f * i, Team.GetYPositionFromRow(i % 4, 4));
        Watch(studio, statue.X, pictures: 3, secondsApart: 1);
    }

    private static void Siege(Studio studio)
    {
        Start(studio, level => level.enemyTeam.hasCastleArchers = true);
        var (besiegers, defenders) = (Battle.FriendlyTeam, Battle.EnemyTeam);
        var statue = defenders.statue!;
        besiegers.Attack();
        defenders.Garrison();
        for (var i = 0; i < 10; i++) defenders.Place(VIVEDEDUVO, defenders.wall.X + 3);
        foreach (var type in (Unit.Type[])[DARIVIVA, DARIVIVA, DARIVIVA, ARCHER]) besiegers.Place(type, statue.X - 9);
        Watch(studio, statue.X - 2, pictures: 2, secondsApart: 3.2);

        // Sets the health outright, to 200 of 700 for instance, so that the picture does not
        // depend on how the fight went.
        statue.health = statue.MaxHealth / 3.5f;
        statue.ActivateShield();
        statue.towerPowerAnimator.Node.SetActive(true);
        studio.Sim.RunFor(1);
        studio.Snap("shield");
    }

    private static void Auras(Studio studio)
    {
        Start(studio);
        var team = Battle.FriendlyTeam;
        var x = team.statue!.X;
        foreach (var type in (Unit.Type[])[MINER, MINER, VIVEDEDUVO, VIVEDEDUVO, DARIVIVA]) team.Place(type, x);
        foreach (var spell in (Item[])[Item.MINER_GOLD_RUSH, Item.VIVEDEDUVO_RAGE, Item.DARIVIVA_MADNESS]) Spell.Cast(spell, team);
        studio.Sim.RunFor(4);
        // Added after the spells have run for 4 s, so that the picture 1.3 s later shows it
        // together with them.
        team.statue.Node.Add<GlacialStatueRadius>().Init(team);
        Watch(studio, x + 4, pictures: 1, secondsApart: 1.3);
    }

    private static void Champions(Studio studio)
    {
        Start(studio);
        Unit.Type[] kinds =
            [VIVEDEDUVO_ENDLESS_SIEGE, VIVEDEDUVO_GENERAL, ARCHER_ELITE, ARCHER_GOLDEN, DARIVIVA_ELITE, DARIVIVA_DODIVIR, DARIVIVA_GOLD];
        // Seven units stand 2 apart from -7.5 to 4.5, with the opponent at 7.5. The cast below
        // relies on the order of kinds: index 4 has to be a Dariviva, which here stands at 0.5.
        Unit[] line = [.. kinds.Select((kind, i) => Battle.FriendlyTeam.Place(kind, 2 * i - 7.5f, thinks: false))];
        Battle.EnemyTeam.Place(VIVEDEDUVO_GENERAL, 7.5f, thinks: false);
        Watch(studio, 0, pictures: 1, secondsApart: 0.5);
        ((Dariviva)line[4]).ThrowSpear();
        // The spear is pictured 0.85 s after the throw and again at 1.65 s.
        studio.Sim.RunFor(0.85);
        studio.Snap("throw");
        studio.Sim.RunFor(0.8);
        studio.Snap("stuck");
    }
}
