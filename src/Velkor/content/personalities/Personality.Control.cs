/*
 * Decides which unit of Army is steered, and keeps it in Army.UnitSelected. UpdateUserControl
 * first lets go of a unit that is dead or too weak, then brings wasInPassiveMode in line with the
 * barricades, and picks anew only when timeOfNextUserControlAction has passed. A change of mode
 * can bring that time forward, so that the opponent reacts to it sooner.
 */
namespace Velkor.Game.Personalities;

// Like the player, an opponent takes one unit in hand at a time: a miner while the armies are kept apart, else someone at the front.
public sealed partial class Personality
{
    /// <summary>How far behind the foremost unit a soldier still counts as being at the front.</summary>
    private const float FrontDepth = 7;

    public UserControlSkill userControlSkill = UserControlSkill.USES_IT_BUT_NOT_WELL;

    private float timeBetweenUnitSelections = 20;
    private float timeOfNextUserControlAction = 5;
    private bool wasInPassiveMode = true;

    public enum UserControlSkill { LIMITED, USES_IT_BUT_NOT_WELL, PRO }

    private static bool IsBarricadeStanding => GameController.Instance.Barricades.barricades.Count > 0;

    private static float SecondsBetweenPicks(UserControlSkill skill) => skill switch
    {
        UserControlSkill.LIMITED => 60,
        UserControlSkill.PRO => 10,
        _ => 30,
    };

    private static void PickAMinerToControl() => PickAmong(unit => unit.type == Unit.Type.MINER);

    /// <summary>
    /// With the foremost unit at X 20, a soldier at 14 qualifies and one at 13 does not. Without a
    /// foremost unit nobody does.
    /// </summary>
    private static void PickAnAttackingUnitToControl() => PickAmong(unit =>
        unit.isSelectable && unit.IsMilitaryUnit() && Army.mostForwardUnit is { } foremost && MathF.Abs(unit.X - foremost.X) < FrontDepth);

    private static void PickAmong(Predicate<Unit> isEligible)
    {
        var eligible = Army.units.FindAll(isEligible);
        Army.UnitSelected = eligible.Count > 0 ? Rng.Pick(eligible) : null;
    }

    /// <summary>
    /// Death releases a unit under every stance, low health only when the stance is not ATTACK,
    /// since &amp;&amp; binds before ||.
    /// </summary>
    private static bool ShouldRelease(Unit unit) =>
        unit.IsDead() || Army.stance != Team.Stance.ATTACK && unit.health / unit.MaxHealth < unit.healthPercentageToSkirmishUntil;

    private void UpdateUserControl()
    {
        if (Army.UnitSelected is { } steered && ShouldRelease(steered)) Army.UnitSelected = null;

        RefreshPassiveMode();
        if (Army.units.Count == 0 || Time.Now <= timeOfNextUserControlAction) return;
        // wasInPassiveMode can lag behind the barricades, as RefreshPassiveMode waits for a
        // foremost unit on both sides, hence the second look at them here.
        if (wasInPassiveMode ? userControlSkill == UserControlSkill.LIMITED : IsBarricadeStanding) return;

        if (wasInPassiveMode) PickAMinerToControl();
        else PickAnAttackingUnitToControl();
        // An interval of 20 gives a wait of 10 to 30 seconds.
        timeOfNextUserControlAction = Time.Now + timeBetweenUnitSelections * Rng.Range(0.5f, 1.5f);
    }

    private void RefreshPassiveMode()
    {
        if (Army.mostForwardUnit is null || Army.enemyTeam.mostForwardUnit is null || IsBarricadeStanding == wasInPassiveMode) return;

        wasInPassiveMode = IsBarricadeStanding;
        RefreshAiTimer();
    }

    /// <summary>Brings the next pick forward.</summary>
    private void RefreshAiTimer() =>
        timeOfNextUserControlAction = MathF.Min(timeOfNextUserControlAction, Time.Now + timeBetweenUnitSelections * Rng.Range(0, 0.5f));
}
