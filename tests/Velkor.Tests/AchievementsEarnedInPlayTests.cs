/*
 * Runs one case per achievement: a switch picks a helper that plays the battle, purchase or run in
 * question, and the test then asserts that the achievement is unlocked. The helpers arrange a
 * state just short of the goal and pass the deciding act to Do, which first asserts that it is
 * still locked; FillUpgrades makes that check itself before each upgrade. The field earning tells
 * them which achievement is meant, so it must be set before a helper runs.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;
using static Velkor.Social.AchievementsData.AchievementType;
using Achievement = Velkor.Social.AchievementsData.AchievementType;
using Difficulty = Velkor.Game.Modes.GameSaveData.DIFFICULTY;

namespace Velkor.Tests;

/// <summary>Every achievement, earned the way a player earns it: by a battle, a purchase or a run, never by a call to unlock it.</summary>
public sealed class AchievementsEarnedInPlayTests : SteeringTest
{
    private Achievement earning;

    /// <summary>
    /// Taken from the enum itself, so an achievement added without a case in the switch reaches the
    /// default branch and fails.
    /// </summary>
    public static TheoryData<Achievement> Every => [.. Enum.GetValues<Achievement>()];

    [Theory]
    [MemberData(nameof(Every))]
    public void Each_is_earned_by_doing_what_it_asks(Achievement achievement)
    {
        earning = achievement;
        switch (achievement)
        {
            // The campaign.
            case FINISH_NORMAL: FinishCampaign(Difficulty.NORMAL); break;
            case FINISH_HARD: FinishCampaign(Difficulty.HARD); break;
            case FINISH_INSANE: FinishCampaign(Difficulty.INSANE); break;
            // Differs from FINISH_NORMAL only in the 22 upgrade points left unspent in the slot,
            // where the other campaign wins leave 0.
            case DONT_NEED_NO_UPGRADES: FinishCampaign(Difficulty.NORMAL, pointsKept: 22); break;
            case FINISH_NORMAL_100: FinishLastBonusLevel(Difficulty.NORMAL); break;
            case FINISH_HARD_100: FinishLastBonusLevel(Difficulty.HARD); break;
            case FINISH_INSANE_100: FinishLastBonusLevel(Difficulty.INSANE); break;

            // A steered unit.
            case FIRST_KILL_AS_VIVEDEDUVO: KillWhileSteering(VIVEDEDUVO, VIVEDEDUVO); break;
            case FIRST_KILL_AS_ARCHER: KillWhileSteering(ARCHER, VIVEDEDUVO); break;
            case FIRST_KILL_AS_DARIVIVA: KillWhileSteering(DARIVIVA, VIVEDEDUVO); break;
            case FIRST_KILL_AS_RERIRARI: KillWhileSteering(RERIRARI, VIVEDEDUVO); break;
            case FIRST_KILL_AS_GIANT: KillWhileSteering(GIANT, VIVEDEDUVO); break;
            // Here it is the foe that counts, not the steered unit.
            case ENDLESS_SIEGE_KILL_LICH_WITH_USER: KillWhileSteering(VIVEDEDUVO, ZOMBIE_LICH); break;
            case DAMAGE_FROM_BEHIND: StrikeInTheBack(); break;
            case THROW_A_SPEAR: UseSpecialMove<Dariviva>(DARIVIVA, dariviva => dariviva.IsThrowingSpear()); break;
            case SWORD_JUMP: UseSpecialMove<Vivededuvo>(VIVEDEDUVO, vivededuvo => vivededuvo.IsInJumpAttack()); break;
            case DROP_OFF_GOLD: CarryABagHome(); break;

            // Training an army.
            case MAX_POPULATION: Train(MINER, until: () => Friends.Population == Battle.Population); break;
            case EIGHT_MINERS: Train(MINER, count: 8); break;
            case PHALANX: Train(DARIVIVA, count: 8); break;
            case ARCHER_CLAN: Train(ARCHER, count: 12); break;

            // The armory.
            case FULL_MINER: FillUpgrades(ArmoryUpgrade.MinerBag, ArmoryUpgrade.MinerPickaxe); break;
            case FULL_ZEDOVURA: FillUpgrades(ArmoryUpgrade.ZedovuraArrow); break;
            case FULL_VIVEDEDUVO: FillUpgrades(ArmoryUpgrade.VivededuvoSpeed, ArmoryUpgrade.VivededuvoSword); break;
            case FULL_DARIVIVA: FillUpgrades(ArmoryUpgrade.DarivivaShield, ArmoryUpgrade.DarivivaSpear, ArmoryUpgrade.DarivivaHelmet); break;
            case FULL_RERIRARI: FillUpgrades(ArmoryUpgrade.RerirariStun, ArmoryUpgrade.RerirariSummon); break;
            case FULL_STATUE: FillUpgrades(ArmoryUpgrade.CastleArcher, ArmoryUpgrade.StatueHealth, ArmoryUpgrade.StatueIncome); break;
            case FULL_GIANT: FillUpgrades(ArmoryUpgrade.GiantHealth); break;
            case ENDLESS_SIEGE_BARRICADE: BuyBarricade(); break;

            // The tournament: its crowns, and the avatars that they open.
            case WIN_NORMAL_CROWN: WinTournament(Difficulty.NORMAL); break;
            case WIN_HARD_CROWN: WinTournament(Difficulty.HARD); break;
            case WIN_INSANE_CROWN: WinTournament(Difficulty.INSANE); break;
            // The avatar runs start one crown short of a total: 0, 2, 5 and 9 are held beforehand,
            // and the win brings the next.
            case UNLOCK_ZEDOVURA_AVATAR: WinTournament(Difficulty.NORMAL, crownsBefore: 0); break;
            case UNLOCK_DARIVIVA_AVATAR: WinTournament(Difficulty.NORMAL, crownsBefore: 2); break;
            case UNLOCK_RERIRARI_AVATAR: WinTournament(Difficulty.NORMAL, crownsBefore: 5); break;
            case UNLOCK_GIANT_AVATAR or UNLOCK_ALL_AVATARS: WinTournament(Difficulty.NORMAL, crownsBefore: 9); break;

            // Endless nights.
            case ENDLESS_SIEGE_1_DAY: SurviveNight(0); break;
            case ENDLESS_SIEGE_5_DAY: SurviveNight(4); break;
            case ENDLESS_SIEGE_10_DAY: SurviveNight(9); break;
            case ENDLESS_SIEGE_20_DAY: SurviveNight(19); break;
            case ENDLESS_SIEGE_DODIVIR_LIVES: SurviveNight(9, DARIVIVA_DODIVIR); break;
            // One kill short, so the single zombie makes it 100, and 1000 in the case below.
            case ENDLESS_SIEGE_KILL_100: KillAZombie(killedBefore: 99); break;
            case ENDLESS_SIEGE_KILL_1000: KillAZombie(killedBefore: 999); break;

            default: Assert.Fail($"Nothing here earns {achievement}"); break;
        }
        Assert.True(IsEarned, $"{achievement} was not unlocked");
    }

    private bool IsEarned => AchievementsData.IsUnlocked(earning.ToString());

    /// <summary>Makes sure that what led up to the deed did not earn it already, then does it.</summary>
    private void Do(Action deed)
    {
        Assert.False(IsEarned, $"{earning} was unlocked before it was earned");
        deed();
    }

    private void RunUntilEarned(double seconds) => Sim.RunUntil(() => IsEarned, seconds, earning.ToString());

    /// <summary>
    /// Plays the last standard level. The points are set in the callback, which runs after the slot
    /// is prepared and so replaces the 0 given there.
    /// </summary>
    private void FinishCampaign(Difficulty difficulty, int pointsKept = 0) =>
        WinCampaignLevel(difficulty, GameSaveData.StandardLevelCount, () => GameSaveData.UpgradePoints = pointsKept);

    private void FinishLastBonusLevel(Difficulty difficulty)
    {
        // The bonus levels follow the standard ones. The loop marks the first five complete and
        // leaves the sixth, so that winning it completes them all.
        const int last = GameSaveData.StandardLevelCount + 6;
        WinCampaignLevel(difficulty, last, () =>
        {
            GameSaveData.IsCampaignFinished = true;
            for (var bonus = GameSaveData.StandardLevelCount + 1; bonus < last; bonus++) GameSaveData.BonusLevelsComplete[bonus] = true;
        });
    }

    /// <summary>Wins a battle of the campaign on a slot that has come so far, by pulling down the enemy statue.</summary>
    private void WinCampaignLevel(Difficulty difficulty, int level, Action arrange)
    {
        Sim.LaunchGame();
        GameSaveData.PrepareSlotForBattle(slot: 0, upgradePoints: 0, difficulty);
        // Must come after the slot is prepared and before Save, so that the arranged progress is
        // what the battle starts from.
        arrange();
        GameSaveData.CampaignMapLevelSelected = level;
        GameSaveData.Save();
        StartBattle();
        Do(() => Enemies.statue!.RemoveHealth(float.MaxValue));
        RunUntilEarned(15);
    }

    private void KillWhileSteering(Unit.Type type, Unit.Type foeType)
    {
        // The first sword is the campaign's gift, and a vivededuvo's first kill counts only with it.
        if (type == VIVEDEDUVO)
        {
            // The one point given here pays for the sword bought on the next line.
            GameSaveData.PrepareSlotForBattle(slot: 0, upgradePoints: 1, Difficulty.NORMAL);
            GameSaveData.Upgrade(ArmoryUpgrade.VivededuvoSword);
        }
        var unit = Steer<Unit>(type);
        // An archer or rerirari gets its foe at 4 and the others at 1.2, to suit how far each
        // strikes. The foe does not think, so it stays a plain target.
        var foe = Enemies.Place(foeType, type is ARCHER or RERIRARI ? 4 : 1.2f, thinks: false);
        // The first blow that lands is then enough to kill.
        foe.health = 1;
        // Strikes again on each check, because a single blow may miss.
        Do(() => Sim.RunUntil(() =>
        {
            Strike(unit);
            return foe.IsDead();
        }, 15, $"{foe.type} killed by {unit.type}"));
    }

    /// <summary>An archer is drawn back by a drag across the field; the others strike on a key.</summary>
    private void Strike(Unit unit)
    {
        if (unit.type != ARCHER)
        {
            Sim.Hold(InputManager.PrimaryAttack, 0.5);
            return;
        }
        // The drag goes left by 0.15 of the screen's width, so 150 on a screen 1000 wide. The
        // second before letting go is for drawing the bow, and the one after gives the arrow time
        // to land before the foe is checked again.
        Pull(Sky, new Vector2(-0.15f * Screen.Size.X, 0));
        Sim.RunFor(1);
        LetGo();
        Sim.RunFor(1);
    }

    private void StrikeInTheBack()
    {
        Steer<Unit>(VIVEDEDUVO);
        var foe = Enemies.Place(DARIVIVA, 1.2f, thinks: false);
        // Turned away from the steered unit, so that the blow lands in its back.
        foe.directionFacing = 1;
        Do(() => Sim.RunUntil(() =>
        {
            Sim.Press(InputManager.PrimaryAttack);
            // Any loss of health ends the wait, as the achievement asks for a hit and not a kill.
            return foe.health < foe.MaxHealth;
        }, 10, "a hit"));
    }

    private void UseSpecialMove<T>(Unit.Type type, Func<T, bool> isDoingIt) where T : Unit
    {
        var unit = Steer<T>(type);
        Do(() => Sim.Press(InputManager.SpecialAbility));
        // The press needs a frame to take effect before the unit can be asked about it. The
        // assertion after it shows that the move itself began, apart from the unlock.
        Sim.Frame();
        Assert.True(isDoingIt(unit));
    }

    private void CarryABagHome()
    {
        var miner = Steer<Miner>(MINER);
        // Starts 3 to the right of the wall with a full bag, so that holding left carries it home.
        // The empty bag at the end shows that the gold was handed over.
        miner.SetPosition(new Vector3(Friends.wall.X + 3, miner.Y, 0));
        miner.goldInBag = miner.BagSizeIncludingMinerHustle();
        Do(() => Sim.Hold(InputManager.MoveLeft, 4));
        Assert.Equal(0, miner.goldInBag);
    }

    /// <summary>Queues units as the army buttons do, with gold enough, and waits for them to march out.</summary>
    private void Train(Unit.Type type, int count = int.MaxValue, Func<bool>? until = null)
    {
        // Limits the team to the one type that is trained. Callers give either a count or a
        // condition: the count ends the queue after that many, while the condition is asked before
        // each unit and stops it at full population.
        StartEmptyField(level => level.friendlyTeam.unitTypes = [type]);
        Friends.Gold = 1_000_000;
        Do(() =>
        {
            for (var queued = 0; queued < count && until?.Invoke() != true; queued++) Assert.True(Friends.QueueUnit(type));
            // Where no count was given it is int.MaxValue, which no army reaches, so only the
            // unlock ends the wait.
            Sim.RunUntil(() => IsEarned || Friends.NumberOfUnitsOfType(type) >= count, 120, $"{count} of {type}");
        });
    }

    private void FillUpgrades(params string[] upgrades)
    {
        OpenArmory(slot: 0);
        foreach (var upgrade in upgrades)
        {
            // Checked before each upgrade, so with several of them it shows that those already
            // filled were not enough without the last.
            Assert.False(IsEarned);
            Sim.Click(upgrade);
            while (GameSaveData.GetUpgradeLevel(upgrade) < GameSaveData.GetUpgradeMaxLevel(upgrade)) Sim.Click("Buy");
        }
    }

    private void BuyBarricade()
    {
        OpenArmory(GameSaveData.EndlessSiegeSlot);
        // Choosing the upgrade stays outside Do, since only the purchase should earn anything.
        Sim.Click(ArmoryUpgrade.EndlessBarricade);
        Do(() => Sim.Click("Buy"));
    }

    private void OpenArmory(int slot)
    {
        Sim.LaunchGame();
        // Points enough for the upgrades, so that the clicks on Buy are not held up by their cost.
        GameSaveData.PrepareSlotForBattle(slot, upgradePoints: 99, Difficulty.NORMAL);
        Sim.GoToScene(SceneNames.Armory);
    }

    /// <summary>Plays the final of a run whose other rounds were won, and takes the crown at the ladder.</summary>
    private void WinTournament(Difficulty difficulty, int crownsBefore = 0)
    {
        Sim.LaunchGame();
        TournamentData.Load();
        // Set between Load and Save, so that the crowns held are part of the saved run. The rounds
        // are then advanced until tier 1, the final, is left to play.
        TournamentData.crownsNormal = crownsBefore;
        TournamentData.StartTournament(difficulty);
        while (TournamentData.tier > 1) TournamentData.ProgressToNextRound();
        TournamentData.Save(sync: false);

        Sim.GoToScene(SceneNames.Tournament);
        Sim.Click("ResumeRun");
        Sim.RunFor(4.5);
        Sim.Click("Foot/Continue");
        Sim.Click("Fight");
        // The two scene names form one pattern, which binds tighter than &&, so neither scene
        // counts until loading is over.
        Sim.RunUntil(() => Scenes.Active.Name is SceneNames.Game or SceneNames.Armory && !SceneLoader.IsLoading, 20, "the final");
        // The way to the final may lead through the armory, where a question about leaving may or
        // may not follow.
        if (Scenes.Active.Name == SceneNames.Armory)
        {
            Sim.Click("Ready");
            if (Sim.CanClick("Leave")) Sim.Click("Leave");
            Sim.WaitForScene(SceneNames.Game);
        }
        if (!Battle.HasStarted) Battle.Hud.startOfGameScroll.Close();
        Sim.Frame();
        Enemies.statue!.RemoveHealth(float.MaxValue);
        Sim.RunFor(5);
        Sim.Click("Panel/Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Sim.RunFor(4.5);
        // The crown is taken by this click and not by winning the battle, so Do stands here and
        // also shows that the victory alone unlocked nothing.
        Do(() => Sim.Click("Foot/Continue"));
        RunUntilEarned(5);
    }

    /// <summary>Plays a short night of an endless run to its sunrise, with last night's survivors.</summary>
    private void SurviveNight(int night, params Unit.Type[] survivors)
    {
        Sim.LaunchGame();
        EndlessSiegeController.StartNewEndlessSiegeCampaign(Difficulty.NORMAL);
        EndlessSiegeData.CurrentDay = night;
        // The two lists run in parallel, with one loss of 0 for each survivor, so that they all
        // start unhurt.
        EndlessSiegeData.Units = new EndlessSiegeController.Units { units = [.. survivors], healthLoss = [.. survivors.Select(_ => 0f)] };
        // The level's template is chosen and its night cut to 3 before the scene opens, so that
        // the battle made from it is short.
        LevelLoader.SetLevelToLoad(EndlessSiege.LevelName);
        ((EndlessSiege)LevelLoader.LevelPrefabToLoad!.Require<Level>()).nightTime = 3;
        Do(() =>
        {
            Sim.GoToScene(SceneNames.Game);
            Battle.Hud.startOfGameScroll.Close();
            Sim.RunUntil(() => Battle.HasEnded, 60, "the sunrise");
        });
        Assert.True(Battle.PlayerWon);
        Assert.Equal(night + 1, EndlessSiegeData.CurrentDay);
    }

    private void KillAZombie(int killedBefore)
    {
        StartEmptyField();
        EndlessSiegeData.TotalZombiesKilled = killedBefore;
        Do(() =>
        {
            // This zombie thinks for itself, unlike the still foes above, and no unit is steered:
            // three vivededuvo placed at 0, 0.3 and 0.6 fight it on their own.
            var zombie = Enemies.Place(ZOMBIE, 2);
            for (var x = 0; x < 3; x++) Friends.Place(VIVEDEDUVO, x * 0.3f);
            Sim.RunUntil(() => zombie.HasDied, 30, "the zombie's end");
        });
        // The total must rise by exactly one, so a kill counted twice would fail here.
        Assert.Equal(killedBefore + 1, EndlessSiegeData.TotalZombiesKilled);
    }
}
