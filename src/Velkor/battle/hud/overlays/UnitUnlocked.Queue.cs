namespace Velkor.UserInterface;

// The announcements that wait for the screen, from one scene to the next.
public sealed partial class UnitUnlocked : Component
{
    private static readonly List<UnitType> unitsToUnlock = [];

    public enum UnitType { ARCHER, CASTLE_ARCHER, VIVEDEDUVO, DARIVIVA, RERIRARI, GIANT }

    public static IReadOnlyList<UnitType> Queued => unitsToUnlock;

    public static void AddUnitToUnlock(UnitType unit)
    {
        unitsToUnlock.Add(unit);
        Log.Info($"Unlock unit: {unit}");
    }
}
