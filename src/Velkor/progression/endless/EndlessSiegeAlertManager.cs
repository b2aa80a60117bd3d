namespace Velkor.UserInterface;

/// <summary>Raises an alert the first time in a run that a kind of undead comes onto the field. A click on it opens that kind's card.</summary>
public sealed partial class EndlessSiegeAlertManager
{
    private const float SecondsBetweenChecks = 1;

    public EndlessSiegeNewUnitMenu newUnitMenu = null!;

    private List<EndlessSiegeAlert> slots = [];

    public static bool ShouldShowNotificationForUnit(Unit.Type type) =>
        GameController.Instance?.EnemyTeam is { } horde
        && horde.units.Exists(unit => unit.type == type && unit.X < horde.wall.X)
        && !Prefs.GetBool(DiscoveredKey(type));

    protected override void OnStart() => Run(Watch());

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Until(() => Level.Instance is not null);
        if (Level.Instance.GetGameType() != Level.GAME_TYPE.ENDLESS_SIEGE)
        {
            Node.SetActive(false);
            yield break;
        }

        slots = [.. Node.GetAllInChildren<EndlessSiegeAlert>(includeInactive: true)];
        foreach (var slot in slots) slot.Node.SetActive(false);
        Every(SecondsBetweenChecks, CheckNotifications, SecondsBetweenChecks);
    }

    /// <summary>One at a time. A kind that finds every slot taken waits for a free one.</summary>
    private void CheckNotifications()
    {
        if (slots.Find(slot => !slot.Node.ActiveSelf) is not { } free) return;

        foreach (var type in unitsToCheckFor)
        {
            if (!ShouldShowNotificationForUnit(type)) continue;

            Raise(free, type);
            return;
        }
    }

    private void Raise(EndlessSiegeAlert alert, Unit.Type type)
    {
        Log.Info("Set this one active");
        alert.Show(EndlessSiegeNewUnitMenu.GetNewUnitData(type), onClick: () =>
        {
            Log.Info($"Show notification for: {type}");
            alert.Node.SetActive(false);
            newUnitMenu.Show(type);
        });
        Prefs.SetBool(DiscoveredKey(type), true);
    }
}
