using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

// What is carried from one night to the next: the army with its wounds, the gold, and the cracks in the statue.
public sealed partial class EndlessSiege
{
    /// <summary>Counted from 0, so it is the tenth.</summary>
    private const int NightOfDodivirsFame = 9;

    /// <summary>Who stands the first night, and where, from the statue.</summary>
    private static readonly (Unit.Type Type, Vector2 Post)[] FirstWatch =
    [
        (MINER, new(0.8f, -0.45f)), (DARIVIVA_DODIVIR, new(4, 0)), (ARCHER, new(3, 1)), (VIVEDEDUVO_ENDLESS_SIEGE, new(3, -1)),
    ];

    private static bool DoesUnitGetSavedOvernight(Unit.Type type) => type is not (STATUE or ZOMBIE_RISER);

    private static bool ShouldSaveUnitOvernight(Unit unit) =>
        unit is { type: not MINION, isSpawnedAsReinforcement: false, isSpawnedFromUndeadSkin: false };

    private static void PostFirstWatch()
    {
        foreach (var (type, post) in FirstWatch) Friends.BuildUnit(type).SetPosition((Friends.statue!.Node.XY + post).WithZ(0));
    }

    private static void RestoreLastNight()
    {
        var survivors = EndlessSiegeData.Units;
        foreach (var (index, type) in survivors.units.Index())
        {
            if (DoesUnitGetSavedOvernight(type)) Wound(Friends.BuildUnit(type), survivors.healthLoss.ElementAtOrDefault(index));
        }

        Friends.Gold = EndlessSiegeData.Gold;
        var statue = Friends.statue!;
        Wound(statue, EndlessSiegeData.StatueHealthLost);
        statue.Node.GetInChildren<StatueSashView>()?.SetupAfterSetHealth();
    }

    /// <summary>Never to death: a change of skin since last night may have left it less health than it had lost.</summary>
    private static void Wound(Unit survivor, float healthLoss) => survivor.health = MathF.Max(1, survivor.MaxHealth - healthLoss);

    private static void Win()
    {
        var survivors = Friends.units.FindAll(ShouldSaveUnitOvernight);
        if (EndlessSiegeData.CurrentDay == NightOfDodivirsFame && survivors.Exists(unit => unit.prefabType == DARIVIVA_DODIVIR))
        {
            AchievementsData.Unlock(AchievementsData.AchievementType.ENDLESS_SIEGE_DODIVIR_LIVES);
        }

        EndlessSiegeData.Units = new EndlessSiegeController.Units
        {
            units = [.. survivors.Select(unit => unit.prefabType)],
            healthLoss = [.. survivors.Select(unit => unit.MaxHealth - unit.health)],
        };
        var refund = Friends.buildQueue.Sum(order => Unit.GetUnitData(order.type)!.cost);
        EndlessSiegeData.Gold = Friends.Gold + Maths.FloorToInt(refund);
        EndlessSiegeData.StatueHealthLost = Friends.statue!.MaxHealth - Friends.statue.health;

        EndlessSiegeController.ProgressToNextDay();
        Battle.Win();
    }
}
