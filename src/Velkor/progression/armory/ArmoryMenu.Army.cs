namespace Velkor.UserInterface.Menus;

// Who stands in the armory, and what they wear.
public sealed partial class ArmoryMenu
{
    /// <summary>The campaign level after which each late recruit joins.</summary>
    private static readonly (Unit.Type Type, int AfterLevel)[] Recruits =
        [(Unit.Type.ARCHER, 1), (Unit.Type.DARIVIVA, 4), (Unit.Type.RERIRARI, 6), (Unit.Type.GIANT, 9)];

    /// <summary>One for each of the six kinds, the castle's archer and the statue.</summary>
    public Dictionary<Unit.Type, ArmoryStation> stations = [];

    /// <summary>Real units that never run: they know how their kind is dressed.</summary>
    private readonly List<(Unit Unit, Skeleton Display)> hiddenUnits = [];

    /// <summary>Dresses every figure and the statue in the worn skins and the upgrades bought.</summary>
    public void SetSlots()
    {
        foreach (var (unit, display) in hiddenUnits)
        {
            display.ResetSlots();
            display.Skin = unit.skin;
            display.Palette = unit.GetCurrentSkin() is { palette: not "" } worn ? worn.palette : unit.palette;
            if (unit is Archer) unit.SetSlots(display);
            unit.SetSlotsFromCampaignData(display, shouldUseCampaignUpgradeLevel: true);
        }

        if (!statue.Exists()) return;

        statue.SetUpgrades(canHaveUpgrades: true);
        statue.SetScaleForUpgradeMenu();
    }

    private void MakeHiddenUnits()
    {
        foreach (var (type, station) in stations)
        {
            if (station.figure is null) continue;

            var isOnCastle = type == Unit.Type.CASTLE_ARCHER;
            if (AssetCache.GetUnitPrefab(isOnCastle ? Unit.Type.ARCHER : type) is not { } template) continue;

            var unit = template.Instantiate();
            unit.Node.SetActive(false);
            if (unit is Archer archer) archer.isCastleArcher = isOnCastle;
            hiddenUnits.Add((unit, station.figure));
        }
    }

    private void ShowUnitsAndUpgradesForLevel()
    {
        foreach (var each in upgradeButtons) each.box.Node.SetActive(each.minLevel < GameSaveData.Level);

        if (GameSaveData.IsInSagaMode())
        {
            Log.Info($"Set for loaded saga level: {LevelLoader.LevelPrefabToLoad?.Root.Name}");
            ShowArmyOf(LevelLoader.LevelPrefabToLoad?.Require<Level>());
            return;
        }

        foreach (var (type, afterLevel) in Recruits) stations[type].Node.SetActive(GameSaveData.Level > afterLevel);
    }

    /// <summary>A mission shows only what its level lets the player use.</summary>
    private void ShowArmyOf(Level? mission)
    {
        if (mission is null)
        {
            stations[Unit.Type.CASTLE_ARCHER].place.SetActive(false);
            return;
        }

        var friends = mission.friendlyTeam;
        var used = friends.startingUnits.Concat(friends.unitTypes).ToHashSet();
        used.ExceptWith([Unit.Type.STATUE, Unit.Type.CASTLE_ARCHER]);
        if (mission.levelType != Level.LEVEL_TYPE.ATTACK)
        {
            used.Add(Unit.Type.STATUE);
            if (friends.hasCastleArchers) used.Add(Unit.Type.CASTLE_ARCHER);
        }

        foreach (var (type, station) in stations) station.Node.SetActive(used.Contains(type));
        foreach (var each in upgradeButtons) each.box.Node.SetActive(used.Contains(each.unit));
    }
}
