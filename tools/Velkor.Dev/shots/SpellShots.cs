/*
 * Makes one shot for each castable item and one of the panel they are cast from. Each spell shot
 * opens an empty battle with Start, lets Stage place the units and choose the view and the wait,
 * then casts and runs the clock until the effect can be seen. Cast takes no picture itself, so
 * Studio.Take saves one a frame later, while Panel snaps twice on its own.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>Every spell while it works, and the panel that they are cast from.</summary>
internal sealed class SpellShots : IShotSource
{
    /// <summary>
    /// Read anew at each use, so that each shot gets the controller of its own battle.
    /// </summary>
    private static GameController Battle => GameController.Instance;

    private static Team Friends => Battle.FriendlyTeam;

    /// <summary>
    /// An item added to the enum gets a shot by itself unless it is one of the loot box types.
    /// </summary>
    private static IEnumerable<Item> Spells => Enum.GetValues<Item>().Except(LootBox.LootBoxTypes);

    public IEnumerable<Shot> Shots() => Spells
        .Select(item => new Shot("spell-" + item.ToString().ToLowerInvariant().Replace('_', '-'), studio => Cast(studio, item)))
        .Append(new Shot("spell-panel", Panel));

    private static void Start(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField(level => level.friendlyTeam.startingGold = 2000);
    }

    private static void Muster(Team team, float x, bool thinks, params Unit.Type[] ranks)
    {
        for (var i = 0; i < ranks.Length; i++)
        {
            // The first unit stands at x and each next one 1.1 further back, against the team's
            // direction, in rows 0, 1, 2, 0 and so on. With x at -4 and a direction of 1, the
            // first three stand at -4, -5.1 and -6.2.
            team.Place(ranks[i], x - 1.1f * i * team.direction, Team.GetYPositionFromRow(i % 3, 3), thinks);
        }
    }

    private static void Cast(Studio studio, Item item)
    {
        Start(studio);
        // Needs the battle that Start has opened, because Stage reads the friendly statue's
        // position.
        var (viewX, seconds) = Stage(item);
        Battle.GameCamera.SetCameraPosition(viewX, 1);
        studio.Sim.RunFor(0.5);

        HudInventory.CastSpell(item);
        studio.Sim.RunFor(seconds);
        // A bolt may be gone at the end of the fixed wait, so the clock runs on until one is
        // alive.
        if (item == Item.LIGHTNING_STORM) studio.Sim.RunUntil(() => Scenes.Find<Bolt>() is { IsAlive: true });
        studio.Sim.RunFor(0.05);
    }

    /// <summary>Sets out whom a spell needs, and says where and when to look.</summary>
    private static (float ViewX, double Seconds) Stage(Item item)
    {
        var home = Friends.statue!.X;
        switch (item)
        {
            case Item.MINER_GOLD_RUSH:
                Muster(Friends, home + 3, thinks: true, MINER, MINER, MINER, MINER);
                return (home, 6);
            case Item.VIVEDEDUVO_RAGE or Item.DARIVIVA_MADNESS:
                Friends.Attack();
                Muster(Friends, -4, thinks: true, DARIVIVA, VIVEDEDUVO, DARIVIVA, VIVEDEDUVO, VIVEDEDUVO);
                Muster(Battle.EnemyTeam, 4, thinks: false, DARIVIVA, VIVEDEDUVO, ARCHER);
                return (0, 1.1);
            case Item.ZEDOVURA_RAIN or Item.LIGHTNING_STORM:
                Muster(Battle.EnemyTeam, -2, thinks: false, DARIVIVA, VIVEDEDUVO, DARIVIVA, VIVEDEDUVO, ARCHER, ARCHER);
                return (0, item == Item.ZEDOVURA_RAIN ? 8 : 2.5);
            case Item.HEAL:
                Muster(Friends, 3, thinks: false, DARIVIVA, VIVEDEDUVO, DARIVIVA, VIVEDEDUVO, ARCHER, ARCHER);
                // Lowers the health first, so that the spell has something to restore.
                foreach (var unit in Friends.units.Where(unit => unit.IsMilitaryUnit())) unit.health = 10;
                return (0, 1);
            case Item.STATUE_TURRET:
                Muster(Battle.EnemyTeam, home + 6, thinks: false, DARIVIVA, VIVEDEDUVO, ARCHER);
                return (home, 0.8);
            case Item.TRAINING_HASTE:
                // Haste needs training under way, so these are queued instead of placed on the
                // field.
                for (var i = 0; i < 8; i++) Friends.QueueUnit(VIVEDEDUVO);
                return (home, 2.5);
            case Item.RAISE_GOLD:
                return (home, 0.4);
            // Any item without a case of its own ends up here and is staged as a summoning.
            default:
                // The summoned march out past the statue, where they can be seen.
                Friends.Attack();
                return (home + 6, item == Item.SUMMON_POUNCER ? 3 : 8);
        }
    }

    private static void Panel(Studio studio)
    {
        Start(studio);
        Muster(Friends, Friends.statue!.X + 8, thinks: true, DARIVIVA, VIVEDEDUVO, ARCHER, MINER);
        InventoryController.GiveItem(Item.VIVEDEDUVO_RAGE, 2, hasAnimation: false);
        studio.Sim.Click("SpellBook");
        studio.Sim.RunFor(0.5);
        studio.Snap("few");

        // Gives varied amounts from 1 to 13: an item with the value 5 gets 1 + 35 % 13 = 10.
        foreach (var item in Spells) InventoryController.GiveItem(item, 1 + (int)item * 7 % 13, hasAnimation: false);
        // Closed and opened again, so that the panel is shown afresh after the gifts.
        Hud.Instance.hudInventory.HideInventory();
        Hud.Instance.hudInventory.ShowInventory();
        studio.Sim.RunFor(0.5);
        studio.Sim.Click($"Cast {Item.VIVEDEDUVO_RAGE}");
        studio.Sim.Click($"Cast {Item.MINER_GOLD_RUSH}");
        studio.Sim.RunFor(7);
        studio.Snap("all");
    }
}
