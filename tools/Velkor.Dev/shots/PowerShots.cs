/*
 * Stages battle effects on an otherwise empty field and pictures them as they unfold. Each scene
 * calls Start, places units with Crowd or Place, sets off a blow or an effect, and hands its waits
 * to SnapAfter. Most units are placed with thinking off, so they hold their places; only Wounds
 * lets both sides fight. Battle reads the running game, so it is usable only after Start.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>The effects of a battle, and the powers of skins and sashes, as they look on the field.</summary>
internal sealed class PowerShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        new("powers-statue-fall", StatueFall),
        new("powers-wounds", Wounds),
        new("powers-marks", Marks),
        new("powers-magic", Magic),
        new("powers-pyroflare", Pyroflare),
        new("powers-sash-pyroflare", studio => Sash(studio, "pyroflare", 0.15, 0.45, 0.7)),
        new("powers-sash-salvagers", studio => Sash(studio, "salvagers", 1.2, 2.3)),
        new("powers-sash-voltaic", studio => Sash(studio, "voltaic", 0.1, 0.2, 0.2)),
    ];

    private static GameController Battle => GameController.Instance;

    private static void Start(Studio studio, Action<Level>? arrange = null)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField(arrange);
        Battle.GameCamera.SetCameraPosition(0, 1);
    }

    /// <summary>
    /// The gaps add up: 0.1, 0.2 and 0.2 give pictures at 0.1, 0.3 and 0.5 after the call.
    /// </summary>
    private static void SnapAfter(Studio studio, params double[] gaps)
    {
        for (var i = 0; i < gaps.Length; i++)
        {
            studio.Sim.RunFor(gaps[i]);
            studio.Snap($"{i + 1}");
        }
    }

    private static Unit[] Crowd(Team team, int count, float x, bool thinks = false) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => team.Place(VIVEDEDUVO, x - 0.9f * i * team.direction, Team.GetYPositionFromRow(i % 3, 3), thinks)),
    ];

    private static Unit Dress(Unit unit, string set)
    {
        unit.SetSkin(Assets.Get<Skin>("vivededuvo" + set), Unit.NoSkinLevel);
        return unit;
    }

    private static void StatueFall(Studio studio)
    {
        Start(studio);
        var statue = Battle.EnemyTeam.statue!;
        var besiegers = Crowd(Battle.FriendlyTeam, 4, statue.X - 2.5f);
        Battle.GameCamera.SetCameraPosition(statue.X, 1);
        // Twice the full health in one blow is meant to fell the statue at once, so the waits
        // below count from its fall.
        statue.Damage(statue.MaxHealth * 2, 1, besiegers[0]);
        SnapAfter(studio, 0.6, 0.55, 0.2, 0.3, 0.4, 0.85);
    }

    private static void Wounds(Studio studio)
    {
        Start(studio);
        Battle.FriendlyTeam.Attack();
        Crowd(Battle.FriendlyTeam, 5, -1.5f, thinks: true);
        Crowd(Battle.EnemyTeam, 5, 1.5f, thinks: true);
        SnapAfter(studio, 2, 2.1, 16);
    }

    private static void Marks(Studio studio)
    {
        Start(studio);
        // The four stand at -7, -5, -3 and -1, one for each mark: healing, slowness, selection and
        // the dust of a rising.
        Unit[] line = [.. Enumerable.Range(0, 4).Select(i => Battle.FriendlyTeam.Place(VIVEDEDUVO, 2 * i - 7, thinks: false))];
        studio.Sim.RunFor(0.5);
        line[0].Heal(10, canCure: false);
        line[1].Slow(2);
        line[2].SelectedUnit();
        Pools.GetEffect("DirtRise", line[3].Position);
        Pools.GetEffect("GroundSlam", new Vector3(2, -3, -3));
        var crack = new Vector3(1, -4.3f, 0);
        // The crack runs along the ground from x = 1 to x = 8. If the pool gives no effect, the
        // setup is skipped.
        Pools.GetEffect<EarthquakeEffect>("GroundCrack", crack)?.Setup(crack, crack with { X = 8 }, 0.8f);
        SnapAfter(studio, 0.2, 0.4, 1);
    }

    private static void Magic(Studio studio)
    {
        Start(studio);
        var patient = Battle.FriendlyTeam.Place(VIVEDEDUVO, -5, thinks: false);
        studio.Sim.RunFor(0.5);
        var light = Pools.GetEffect<FollowUnit>("HealGlobal", patient.Position)!;
        (light.unit, light.offset) = (patient, new Vector3(0, patient.GetHeight(), 0));

        var place = new Vector3(-5, -3.5f, -3.5f);
        foreach (var name in (string[])["SpawnMinion", "Crack", "LightningSpark", "LightningGroundScorch", "SalvageCollected"])
        {
            // The step comes before the effect, so the five appear at -2.7, -0.4, 1.9, 4.2 and
            // 6.5, clear of the patient at -5.
            place.X += 2.3f;
            Pools.GetEffect(name, place);
        }
        SnapAfter(studio, 0.12, 0.35);
    }

    private static void Pyroflare(Studio studio)
    {
        Start(studio);
        var skins = SkinShopController.Instance;
        // The skin is granted and chosen before the hero's crowd is placed, so that the units
        // arrive wearing it.
        skins.GrantSkinFromLootBox(Assets.Get<Skin>("vivededuvoPyroflare"));
        skins.SetSkin(VIVEDEDUVO, "vivededuvoPyroflare");
        var hero = Battle.FriendlyTeam.UnitSelected = Crowd(Battle.FriendlyTeam, 2, -3)[0];
        var sparker = Dress(Battle.EnemyTeam.Place(VIVEDEDUVO, 7, thinks: false), "Voltaic");
        var victims = Crowd(Battle.EnemyTeam, 4, 0);
        // The first two blows fall on the second victim and the other five on the first, so the
        // two carry different counts. The hero takes a blow from the sparker in each of the seven
        // rounds.
        for (var i = 0; i < 7; i++)
        {
            victims[i < 2 ? 1 : 0].Damage(1, 1, hero);
            hero.Damage(1, -1, sparker);
        }
        studio.Sim.RunFor(1.2);
        studio.Snap("tags");
        // Full health as damage, and unblockable, so the victim dies whatever it has left and its
        // death can be pictured.
        victims[0].Damage(victims[0].MaxHealth, 1, hero, isBlockable: false);
        SnapAfter(studio, 0.15, 0.55, 0.4);
    }

    private static void Sash(Studio studio, string sash, params double[] gaps)
    {
        Start(studio, level => level.enemyTeam.sash = sash);
        var statue = Battle.EnemyTeam.statue!;
        Battle.GameCamera.SetCameraPosition(statue.X - 3, 1);
        studio.Sim.RunFor(0.45);
        foreach (var unit in Crowd(Battle.FriendlyTeam, 5, statue.X - 3))
        {
            // Draws the crowd towards the statue's own row by cutting the distance in y to a
            // third: a unit 1.5 away ends up 0.5 away.
            unit.SetPosition(unit.Position with { Y = statue.Y + (unit.Y - statue.Y) / 3 });
        }
        // Health is set directly, with no blow or attacker, to just under half. The waits for the
        // sash's power count from here.
        statue.health = statue.MaxHealth * 0.45f;
        SnapAfter(studio, gaps);
    }
}
