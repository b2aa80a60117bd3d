/*
 * Keeps one flag in Prefs for each kind of undead, which the manager sets on raising an alert and
 * a new run clears.
 */
namespace Velkor.UserInterface;

// Which of the undead have been announced in this run.
public sealed partial class EndlessSiegeAlertManager : Component
{
    /// <summary>
    /// The order is a priority: when several kinds are new at the same check, the first one listed
    /// gets the free slot.
    /// </summary>
    public static readonly Unit.Type[] unitsToCheckFor =
    [
        Unit.Type.ZOMBIE, Unit.Type.ZOMBIE_RISER, Unit.Type.ZOMBIE_THROWER, Unit.Type.ZOMBIE_RUNNER,
        Unit.Type.ZOMBIE_TANK, Unit.Type.ZOMBIE_LICH, Unit.Type.ZOMBIE_LEADER, Unit.Type.ZOMBIE_TANK_LEADER,
    ];

    public static string DiscoveredKey(Unit.Type type) => $"EndlessSiegeDiscovered_{type}";

    public static void ForgetDiscoveries()
    {
        foreach (var type in unitsToCheckFor) Prefs.SetBool(DiscoveredKey(type), false);
    }
}
