namespace Velkor.Game;

// Training and stances, by button and by key.
public sealed partial class Hud
{
    /// <summary>The kinds that can be trained, in the order of their buttons and number keys.</summary>
    public static readonly IReadOnlyList<Unit.Type> Slots =
        [Unit.Type.MINER, Unit.Type.VIVEDEDUVO, Unit.Type.ARCHER, Unit.Type.DARIVIVA, Unit.Type.RERIRARI, Unit.Type.GIANT];

    /// <summary>By slot. Each carries a <see cref="HudUnitButton"/>.</summary>
    public Button[] unitBuildButtons = [];

    /// <summary>Greys the whole row while the level takes no orders to train, as in slow motion, so that no card looks ready.</summary>
    public CanvasGroup trainingLock = null!;

    public Toggle attackButton = null!, defendButton = null!, garrisonButton = null!;

    public static bool IsUnitBuildHudEnabled() => GameController.IsReady() && Level.Instance.IsUnitBuildHudEnabled();

    public static void UnitBuildSound() => SoundManager.PlaySoundUserInterface("build");

    /// <summary>What a train button does. Miners and vivededuvos need not be on the level's list, as lessons hand them out.</summary>
    public static void Build(Unit.Type type)
    {
        if (!IsUnitBuildHudEnabled()) return;
        if (type is not (Unit.Type.MINER or Unit.Type.VIVEDEDUVO) && !Level.Instance.friendlyTeam.unitTypes.Contains(type)) return;

        if (Friends.QueueUnit(type)) UnitBuildSound();
    }

    /// <summary>Null for a kind that cannot be trained.</summary>
    public HudUnitButton? TrainButton(Unit.Type type) =>
        unitBuildButtons.Select(button => button.Node.Require<HudUnitButton>()).FirstOrDefault(button => button.unitType == type);

    /// <summary>Offers the kinds that the level allows, at the player's prices.</summary>
    public void UpdateHudForLockedUnits()
    {
        foreach (var type in Slots) TrainButton(type)!.Withdraw();
        foreach (var type in Level.Instance.friendlyTeam.unitTypes)
        {
            if (AssetCache.GetUnitPrefab(type) is { } recruit) TrainButton(type)?.Offer(recruit.GetCost(isOwnedByUser: true));
        }
    }

    public void SetBuildButtonsInteractable(bool allowed)
    {
        foreach (var button in unitBuildButtons) button.Interactable = allowed;
    }

    /// <summary>Takes away the whole top bar and the spells, for a scene in which the player commands nobody.</summary>
    public void HideOrders()
    {
        foreach (var panel in new[] { leftHudPanel, economyHudPanel, rightHudBackingPanel, inventoryHud }) panel.SetActive(false);
    }

    public void Attack(bool _) => Order(attackButton, team => team.Attack(), "Attack");

    public void Defend(bool _) => Order(defendButton, team => team.Defend(), "Defend");

    public void Garrison(bool _) => Order(garrisonButton, team => team.Garrison(), "ManTheFort");

    private static void Order(Toggle toggle, Func<Team, bool> takeStance, string sound)
    {
        if (toggle.IsOn && GameController.IsReady() && takeStance(Friends)) SoundManager.PlaySoundUserInterface(sound);
    }

    private void UpdateKeyBindings()
    {
        // The scroll keeps the pointer off the buttons, and must keep the keys off too: a lesson has yet to lock them.
        if (!GameController.IsReady() || startOfGameScroll.Node.ActiveSelf) return;

        for (var slot = 0; slot < unitBuildButtons.Length; slot++)
        {
            if (Input.WasPressed(InputManager.GetUnitSelectionKey(slot))) unitBuildButtons[slot].Submit();
        }
        if (Input.WasPressed(InputManager.AttackStance)) attackButton.Submit();
        if (Input.WasPressed(InputManager.StandStance)) defendButton.Submit();
        if (Input.WasPressed(InputManager.DefendStance)) garrisonButton.Submit();
    }
}
