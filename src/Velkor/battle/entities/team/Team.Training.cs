/*
 * Sells units and trains them one at a time. QueueUnit takes gold and population at once and
 * appends an order; Team.Update calls UpdateBuildQueues each step, which counts down the head and
 * hands a finished order to BuildUnit without charging population again. DeQueueUnit gives both
 * back for an order still waiting.
 */
using System.Runtime.InteropServices;

namespace Velkor.Game.Entities;

public sealed partial class Team
{
    private const float InstantBuildSpeed = 9;
    private const float HasteBuildSpeed = InstantBuildSpeed * 1.33f;
    /// <summary>
    /// This and the two below multiply the training time, so smaller is faster, while the speeds
    /// above multiply the time that passes.
    /// </summary>
    private const float QuickSkinBuildTime = 0.75f;
    private const float GiantAvatarBuildTime = 0.5f;
    private const float VivededuvoAvatarBuildTime = 0.8f;

    /// <summary>Oldest first. Only the first entry counts down.</summary>
    public readonly List<UnitBuildQueue> buildQueue = [];

    /// <summary>How fast ordinary training goes.</summary>
    public float BuildTimeModifier { get; set; } = 1;

    public int NumberOfUnitsInBuildQueue(Unit.Type unitType)
    {
        var count = 0;
        foreach (var order in buildQueue)
        {
            if (order.type == unitType) count++;
        }
        return count;
    }

    /// <summary>Pays for a unit and puts it at the back of the build queue.</summary>
    public bool QueueUnit(Unit.Type unitType)
    {
        if (Unit.GetUnitData(unitType) is not { } recruit) return false;

        var battle = GameController.Instance;
        var cost = recruit.GetCost(IsFriendly) * (IsFriendly ? 1 : Level.Instance.difficultyModifiers.unitCost);
        // The unrounded cost is compared, but the floor is paid: 100.5 is refused at 100 gold, and
        // takes 100 from 101.
        if (cost > Gold) return Refuse(battle.Hud.goldAnimator);
        if (Population + recruit.population > battle.Population) return Refuse(battle.Hud.populationAnimator);

        Gold -= Maths.FloorToInt(cost);

        // Counted now, so that a long queue cannot overshoot the limit.
        Population += recruit.population;
        if (IsFriendly && Population == battle.Population) AchievementsData.Unlock(AchievementsData.AchievementType.MAX_POPULATION);

        var seconds = TrainingTime(recruit, unitType);
        buildQueue.Add(new UnitBuildQueue { type = unitType, timeRemaining = seconds, buildTime = seconds });
        return true;
    }

    /// <summary>Cancels the newest order for a type, and refunds it.</summary>
    public void DeQueueUnit(Unit.Type unitType)
    {
        // Searching from the back spares the order in progress when a later one matches: with
        // miner, archer, miner queued, cancelling a miner removes index 2.
        var index = buildQueue.FindLastIndex(order => Unit.GetUnitData(order.type)!.type == unitType);
        if (index < 0) return;

        var recruit = Unit.GetUnitData(buildQueue[index].type)!;
        Gold += recruit.GetCost(IsFriendly);
        Population -= recruit.population;
        buildQueue.RemoveAt(index);
    }

    /// <summary>Refunds nothing.</summary>
    public void ClearBuildQueue() => buildQueue.Clear();

    public void UpdateBuildQueues()
    {
        if (buildQueue.Count == 0) return;

        var level = Level.Instance;
        // Orders are structs, so the list's indexer would return a copy and the countdown would be
        // lost. This reference writes into the list itself, and must not be used once the list
        // changes; hence the type is read before RemoveAt.
        ref var head = ref CollectionsMarshal.AsSpan(buildQueue)[0];
        head.timeRemaining = level.hasReallyImmediateNoWaitBuildTime ? -1 : head.timeRemaining - Time.Delta * TrainingSpeed(level);
        // At exactly 0 the order waits one more step. At most one unit is trained per call, and
        // time left over is not passed to the next order.
        if (head.timeRemaining >= 0 && !level.isDebugLevel) return;

        var trained = head.type;
        buildQueue.RemoveAt(0);
        BuildUnit(trained, includePopulation: false);
    }

    /// <summary>
    /// The first match wins and nothing is combined: under haste, BuildTimeModifier has no effect.
    /// </summary>
    private float TrainingSpeed(Level level) =>
        IsSpellActive(Item.TRAINING_HASTE) ? HasteBuildSpeed : level.hasInstantBuild ? InstantBuildSpeed : BuildTimeModifier;

    /// <summary>
    /// The player's factors multiply: a 20-second giant with both the quick skin and the avatar
    /// takes 20 × 0.75 × 0.5 = 7.5 seconds.
    /// </summary>
    private float TrainingTime(Unit recruit, Unit.Type unitType)
    {
        float seconds = recruit.buildTime;
        if (!IsFriendly) return seconds;

        if (recruit.GetCurrentSkin().hasIncreasedBuildSpeed) seconds *= QuickSkinBuildTime;
        if (unitType == Unit.Type.GIANT && PlayerHasAvatar(TournamentData.AvatarType.GIANT)) seconds *= GiantAvatarBuildTime;
        if (unitType == Unit.Type.VIVEDEDUVO && PlayerHasAvatar(TournamentData.AvatarType.VIVEDEDUVO)) seconds *= VivededuvoAvatarBuildTime;
        return seconds;
    }

    private bool Refuse(Animator shortfall)
    {
        if (!IsFriendly) return false;

        shortfall.SetTrigger("NotEnough");
        SoundManager.PlaySoundUserInterface("Error", 1);
        return false;
    }

    /// <summary>One training order.</summary>
    public struct UnitBuildQueue
    {
        public Unit.Type type;
        public float timeRemaining;
        public float buildTime;
    }
}
