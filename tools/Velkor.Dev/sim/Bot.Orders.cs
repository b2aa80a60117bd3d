using static Velkor.Game.Entities.Team.Stance;

namespace Velkor.Dev;

// When to attack, when to hold the line and when to hide.
internal sealed partial class Bot
{
    /// <summary>An attack is over once the military population has shrunk below this.</summary>
    private const int Remnant = 4;

    // Our strength as a multiple of theirs.
    private const float OddsToAttack = 1.5f;
    private const float OddsWhenImpatient = 0.9f;
    private const float OddsToRetreat = 0.55f;
    private const float OddsToHide = 0.35f;
    private const float OddsToComeOut = 0.7f;

    /// <summary>Over this long in defence the odds it asks for sink, so that two even armies do not stare at each other for good.</summary>
    private const float SecondsOfPatience = 150;

    /// <summary>Enough to cross the field and bring a statue down.</summary>
    private const float SecondsForALastAttack = 70;

    /// <summary>A statue with less than this share of its health is worth any risk to finish.</summary>
    private const float Tottering = 0.15f;

    private static float HealthShare(Unit? unit) => unit.Exists() ? unit.health / unit.MaxHealth : 1;

    private static bool IsOutOfTime() =>
        Level.Instance is SagaLevel { levelType: Level.LEVEL_TYPE.ATTACK } mission
        && mission.timeForSunToSet - mission.timeElapsed < SecondsForALastAttack;

    /// <summary>A leader whose death loses the battle is brought home when he is hurt, and kept there until he is better.</summary>
    private bool MustSpareTheLeader() =>
        CanGrow() && Mine.units.Exists(unit => unit.ShouldTeamLoseIfThisUnitDies && HealthShare(unit) < (Mine.stance == ATTACK ? 0.5f : 0.8f));

    private static bool ShouldHide(float ours, float threat)
    {
        if (Mine.castleArchers is null || HealthShare(Mine.statue) < 0.5f || !Mine.statue.Exists()) return false;

        return ours < (Mine.stance == GARRISON ? OddsToComeOut : OddsToHide) * threat;
    }

    private static bool ShouldPressOn(float ours, float theirs) =>
        Mine.militaryPopulation > 0 && HealthShare(Theirs.statue) < Tottering && Mine.AverageMilitaryPositionX > Theirs.GetDefendPositionX()
        || ours > OddsToRetreat * theirs && Mine.militaryPopulation >= Remnant;

    private bool ShouldSetOut(float ours, float theirs)
    {
        var impatience = Maths.Clamp01((Time.Now - Mine.timeOfStanceChange) / SecondsOfPatience);
        var isWorthIt = ours > Maths.Lerp(OddsToAttack, OddsWhenImpatient, impatience) * theirs;
        return isWorthIt && Mine.militaryPopulation >= style.SmallestAttack;
    }

    private Team.Stance WantedStance()
    {
        var (ours, theirs, threat) = (Strength(Mine.units), Strength(Theirs.units), Threat());
        if (IsOutOfTime()) return ATTACK;
        if (ShouldHide(ours, threat)) return GARRISON;
        if (MustSpareTheLeader()) return threat > 0 && Mine.castleArchers is not null ? GARRISON : DEFEND;

        // Standing still within reach of their archers only gets the line shot.
        if (threat > 0 && ours > theirs && Time.Now - Theirs.lastProjectileLaunchTime < 3) return ATTACK;
        if (!Theirs.statue.Exists() && (Level.Instance.hasMoreSpawnGroupsToSpawn || theirs == 0)) return DEFEND;

        // With the mines empty, the statue's trickle of gold is better saved up than sent to die a soldier at a time.
        var isSavingUp = ours < OddsWhenImpatient * theirs && Mine.statue is { Node.IsActive: true } && MayTrain(Unit.Type.VIVEDEDUVO);
        var isAtItsPeak = !CanGrow() && !isSavingUp && Mine.militaryPopulation > 0 && (threat == 0 || Mine.stance == ATTACK);
        return isAtItsPeak || (Mine.stance == ATTACK ? ShouldPressOn(ours, theirs) : ShouldSetOut(ours, theirs)) ? ATTACK : DEFEND;
    }

    private void GiveOrders()
    {
        var wanted = WantedStance();
        if (wanted == Mine.stance) return;

        // The key that is named for defending garrisons, and the one named for standing defends.
        sim.Press(wanted switch { ATTACK => InputManager.AttackStance, DEFEND => InputManager.StandStance, _ => InputManager.DefendStance });
    }
}
