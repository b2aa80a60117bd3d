/*
 * Drives the armory scene through a simulated game and checks what it shows, sells and leads to. A
 * test sets up save data, worn skins or a mission, calls Open to load the scene, then clicks by
 * name and compares the menu with the saved state. The order matters: anything the scene should
 * reflect on arrival is put in place before Open. Save slot, points and level select the mode
 * under test, and simulated time is run forward where a panel or a retry needs it.
 */
using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Tests;

public sealed class ArmoryTests : GameTest
{
    public ArmoryTests() => Sim.LaunchGame();

    /// <summary>
    /// Looked up afresh on each use, so it follows the scene through a restart; the "!" checks
    /// nothing at run time, so use it only while the armory is open.
    /// </summary>
    private static ArmoryMenu Menu => Scenes.Find<ArmoryMenu>()!;

    /// <summary>
    /// Names come out in the order of upgradeButtons, so tests comparing the whole string also pin
    /// the order of the boxes. With nothing showing the result is empty.
    /// </summary>
    private static string ShownUpgrades =>
        string.Join(' ', Menu.upgradeButtons.Where(each => Canvas.IsShowing(each.box.Node)).Select(each => each.upgrade));

    private static string ShownArmy =>
        string.Join(' ', Menu.stations.Where(each => Canvas.IsShowing(each.Value.place)).Select(each => each.Key));

    [Fact]
    public void Buying_spends_points_redresses_the_figure_and_survives_a_restart()
    {
        // Seven points are budgeted exactly: one bag level, three pickaxe levels, two more bag
        // levels and one statue level. Changing an earlier purchase shifts the later sums.
        Open(slot: 0, points: 7);
        var bag = Menu.stations[Unit.Type.MINER].figure!.GetSlot(Unit.SLOT_BAG);
        var firstBag = bag.Shown;

        Buy(ArmoryUpgrade.MinerBag, times: 1);
        Assert.NotEqual(firstBag, bag.Shown);
        Assert.Equal(1 / 3f, BoxOf(ArmoryUpgrade.MinerBag).Fill);
        Assert.True(Sim.Shows("Miners carry more gold"));
        Assert.False(Sim.Shows("<br>"));

        // Four clicks on a three-level upgrade: 6 points drop to 3, not 2, so the surplus click
        // costs nothing. The achievement stays locked because the bag is only at level 1.
        Buy(ArmoryUpgrade.MinerPickaxe, times: 4);
        Assert.Equal((3, true), (GameSaveData.UpgradePoints, BoxOf(ArmoryUpgrade.MinerPickaxe).IsUpgraded));
        Assert.False(AchievementsData.IsUnlocked(nameof(Achievement.FULL_MINER)));

        Buy(ArmoryUpgrade.MinerBag, times: 2);
        Assert.True(AchievementsData.IsUnlocked(nameof(Achievement.FULL_MINER)));

        // One point is left for two clicks, so only one level is bought; the level of 1 read after
        // the restart confirms it.
        Buy(ArmoryUpgrade.StatueHealth, times: 2);
        Assert.Equal(1.1f, Menu.statue!.Node.LocalScale.Y, precision: 3);

        Restart();
        Assert.Equal((3, 1), (GameSaveData.GetUpgradeLevel(ArmoryUpgrade.MinerBag), GameSaveData.GetUpgradeLevel(ArmoryUpgrade.StatueHealth)));
        Assert.Equal(0, GameSaveData.UpgradePoints);
    }

    [Fact]
    public void The_free_sword_leaves_its_bar_empty()
    {
        Open(slot: 0, points: 4);
        // The first level leaves the fill at 0, and the three further clicks bring it to 1, so the
        // bar measures only the levels beyond the first.
        Buy(ArmoryUpgrade.VivededuvoSword, times: 1);
        Assert.Equal(0, BoxOf(ArmoryUpgrade.VivededuvoSword).Fill);

        for (var i = 0; i < 3; i++) Sim.Click("Buy");
        Assert.Equal(1, BoxOf(ArmoryUpgrade.VivededuvoSword).Fill);
    }

    [Theory]
    [InlineData(1, "CASTLE_ARCHER STATUE MINER VIVEDEDUVO", 5)]
    [InlineData(5, "CASTLE_ARCHER STATUE MINER VIVEDEDUVO ARCHER DARIVIVA", 11)]
    [InlineData(10, "CASTLE_ARCHER STATUE MINER VIVEDEDUVO ARCHER DARIVIVA RERIRARI GIANT", 14)]
    public void A_campaign_shows_what_has_joined_so_far(int level, string army, int upgrades)
    {
        Open(slot: 0, level: level);
        // Splitting on spaces counts the boxes; this holds because each case shows at least one,
        // as splitting an empty string would still give one element.
        Assert.Equal((army, upgrades), (ShownArmy, ShownUpgrades.Split(' ').Length));
        Assert.False(Sim.CanClick("Info") || Sim.CanClick(ArmoryUpgrade.EndlessBarricade) || Sim.CanClick("Back"));
    }

    [Theory]
    [InlineData(Level.LEVEL_TYPE.STANDARD, true, "CASTLE_ARCHER STATUE ARCHER GIANT", "castle_archer statue_health statue_income ")]
    [InlineData(Level.LEVEL_TYPE.STANDARD, false, "STATUE ARCHER GIANT", "statue_health statue_income ")]
    [InlineData(Level.LEVEL_TYPE.ATTACK, true, "ARCHER GIANT", "")]
    public void A_mission_shows_only_what_it_uses(Level.LEVEL_TYPE type, bool hasCastleArchers, string army, string homeUpgrades)
    {
        WearStatue("statueEmber");
        // The mission prefab is altered before the scene opens. Units from both unitTypes and
        // startingUnits must appear, which is why ARCHER and GIANT are put in different lists.
        LevelLoader.SetLevelToLoad("Tests/Mission");
        var level = LevelLoader.LevelPrefabToLoad!.Require<Level>();
        level.levelType = type;
        level.friendlyTeam = new() { unitTypes = [Unit.Type.ARCHER], startingUnits = [Unit.Type.GIANT] };
        level.friendlyTeam.hasCastleArchers = hasCastleArchers;

        Open(GameSaveData.SagaSlot);
        // homeUpgrades carries its own trailing space, so it joins cleanly to the fixed unit
        // upgrades and vanishes entirely in the ATTACK case, where castle archers stay hidden even
        // though the team has them.
        Assert.Equal((army, homeUpgrades + "zedovura_arrow giant_health"), (ShownArmy, ShownUpgrades));
        Assert.Equal(type != Level.LEVEL_TYPE.ATTACK, Canvas.IsShowing(Menu.statue!.Node));
    }

    [Theory]
    [InlineData(0, SceneNames.Map)]
    [InlineData(GameSaveData.SagaSlot, SceneNames.SagaMenu)]
    [InlineData(GameSaveData.TournamentSlot, SceneNames.Game)]
    public void The_back_key_leads_where_the_mode_goes_next(int slot, string scene)
    {
        // The saga menu is registered as an empty scene, since only the arrival there matters.
        if (scene == SceneNames.SagaMenu) Scenes.Register(scene, () => { });
        LevelLoader.SetLevelToLoad("Tests/Skirmish");
        // A point is left unspent on purpose: the back key leaves directly, whereas "Ready" asks
        // first.
        Open(slot, points: 1);
        Sim.Press(Key.Escape);
        Sim.WaitForScene(scene);
    }

    [Fact]
    public void The_panel_tells_of_the_mission_and_the_back_key_closes_only_the_panel()
    {
        var missions = Assets.Get<MissionsData>(MissionsData.AssetKey);
        var mission = missions.LastLevelPlayed = missions.Levels[0];
        Open(GameSaveData.SagaSlot);

        Sim.Click("Info");
        Sim.RunFor(0.5f);
        Assert.True(Sim.Shows($"Mission {mission.index}") && Sim.Shows("•"));

        // One press must be used up by the panel; a clickable "Ready" a second later shows that
        // the armory itself was not left.
        Sim.Press(Key.Escape);
        Sim.RunFor(1);
        Assert.True(Sim.CanClick("Ready"));
    }

    [Fact]
    public void Leaving_with_points_left_asks_first()
    {
        Open(slot: 0, points: 1);
        Sim.Click("Ready");
        Sim.RunFor(1);
        // Escape dismisses the question without leaving, so "Ready" has to raise it again before
        // "Leave" can be clicked.
        Sim.Press(Key.Escape);
        Sim.RunFor(1);
        Assert.False(Menu.youHavePointsLeftToSpend.IsOpen);

        Sim.Click("Ready");
        Sim.RunFor(1);
        Sim.Click("Leave");
        Sim.WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void The_barricade_is_bought_once_and_the_panel_counts_the_survivors()
    {
        EndlessSiegeData.Gold = 40;
        EndlessSiegeData.Units = new() { units = [Unit.Type.DARIVIVA, Unit.Type.DARIVIVA_GOLD], healthLoss = [30, 50] };
        Open(GameSaveData.EndlessSiegeSlot, points: 2);

        Buy(ArmoryUpgrade.EndlessBarricade, times: 2);
        // The second click has no effect: one of the two points remains and gold goes from 40 to
        // 540 a single time. Both survivors are healed as well.
        Assert.Equal((true, 540, 1), (EndlessSiegeData.HasBarricade, EndlessSiegeData.Gold, GameSaveData.UpgradePoints));
        Assert.All(EndlessSiegeData.Units.healthLoss, loss => Assert.Equal(0, loss));

        Sim.Click("Info");
        Sim.RunFor(0.5f);
        // The two survivors are of different types, a plain and a gold one, yet the panel is
        // expected to show "x2".
        Assert.True(Sim.Shows("x2"));
    }

    [Fact]
    public void Buying_works_while_a_statue_that_failed_to_load_is_tried_again()
    {
        Open(slot: 0, points: 1);
        // The skin is fetched before the fault is installed, so that this load does not use up one
        // of the two planned failures.
        WearStatue("statueEmber");
        var attempts = 0;
        // True for the first two requests and false from the third on, so the statue appears only
        // after repeated tries.
        Assets.Faults.Fails = _ => ++attempts < 3;
        Menu.SetupStatue();

        Buy(ArmoryUpgrade.StatueHealth, times: 1);
        Assert.Null(Menu.statue);

        Sim.RunFor(3.5f);
        // The level was bought while no statue existed, so the late one must take its scale from
        // the current upgrade level when it arrives.
        Assert.Equal(1.1f, Menu.statue!.Node.LocalScale.Y, precision: 3);
    }

    [Fact]
    public void A_full_set_is_worn_with_its_sash_and_none_of_its_powers()
    {
        var skins = SkinShopController.Instance;
        foreach (var skin in skins.GetAllSkins().Where(skin => skin.name.EndsWith("Voltaic", StringComparison.Ordinal)))
        {
            skins.GrantSkinFromBundle(skin);
            skins.SetSkin(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name);
        }

        Open(slot: 0);
        Sim.RunFor(12);
        Assert.Equal("skin-voltaic", Menu.stations[Unit.Type.MINER].figure!.Palette);
        Assert.NotNull(Menu.statue!.Node.GetInChildren<StatueSashView>(includeInactive: true)!.SkinSashName);
    }

    /// <summary>
    /// Single throws when the upgrade has no box or more than one, so a misspelt name fails here.
    /// </summary>
    private static UpgradeBox BoxOf(string upgrade) => Menu.upgradeButtons.Single(each => each.upgrade == upgrade).box;

    private static void WearStatue(string name)
    {
        SkinShopController.Instance.GrantSkinFromBundle(Assets.Get<StatueSkin>(name));
        // Asserting the result stops a test at its setup if the skin could not be put on.
        Assert.True(SkinShopController.Instance.SetSkin(Unit.Type.STATUE, name));
    }

    /// <summary>
    /// Prepares the slot first, then sets the level and saves, and only then enters the scene. By
    /// default there are no points and the level is the last standard one.
    /// </summary>
    private void Open(int slot, int points = 0, int level = GameSaveData.StandardLevelCount)
    {
        GameSaveData.PrepareSlotForBattle(slot, points, GameSaveData.DIFFICULTY.NORMAL);
        GameSaveData.Level = level;
        GameSaveData.Save();
        Sim.GoToScene(SceneNames.Armory);
        Assert.True(Menu.HasLoaded());
    }

    /// <summary>
    /// Selects the upgrade once, then presses "Buy" the given number of times. The count is of
    /// clicks, not levels: tests deliberately pass more than can be bought.
    /// </summary>
    private void Buy(string upgrade, int times)
    {
        Sim.Click(upgrade);
        for (var i = 0; i < times; i++) Sim.Click("Buy");
    }
}
