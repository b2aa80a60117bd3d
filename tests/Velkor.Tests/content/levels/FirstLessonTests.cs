/*
 * Plays the first level's lesson, from buying a miner to fighting, and tries what a player might
 * do to derail it: dawdling, pressing locked keys, cancelling orders or losing units. LearnUntil
 * carries out the prompts up to a given point, and WaitFor only waits for one. The saved SeenKey
 * marks the lesson as learnt, but its last tips on training and defending can still follow, until
 * the level's isInRailsTutorial flag goes off.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class FirstLessonTests : LessonTest
{
    private const string Level1 = "Levels/Level1";

    private static bool IsLearnt() => Prefs.GetInt(Tutorial.SeenKey) == 1;

    [Fact]
    public void Following_the_prompts_goes_through_every_step_and_frees_the_controls()
    {
        StartBattle(Level1);
        Assert.False(Sim.CanClick("SkipTutorial"));
        LearnUntil("tutorial_mine_gold_pc");
        var miner = (Miner)Hand.UnitSelected!;
        // The miner is still needed for the digging step, so the deselect key must not let go of
        // him yet.
        Sim.Press(InputManager.DeselectUnit);
        Sim.RunFor(0.1);
        Assert.Same(miner, Hand.UnitSelected);

        LearnUntil(IsLearnt);

        // After the lesson the miner must dig at the rate of the ordinary unit data, whatever he
        // dug during it.
        Assert.Equal(((Miner)Unit.GetUnitData(MINER)!).amountMinedPerHit, miner.amountMinedPerHit);
        Assert.Equal((2, 2), (Friends.NumberOfUnitsOfType(MINER), Friends.NumberOfUnitsOfType(VIVEDEDUVO)));
        Assert.All(["Train MINER", "Train VIVEDEDUVO", "Garrison", "Defend"], name => Assert.True(Sim.CanClick(name), name));
        Assert.Equal(
            ["start", "build_miner", "select_miner", "mine_gold", "deselect_miner", "build_vivededuvo", "attack", "swipe", "kill_statue"],
            Funnel().Select(step => step["tutorial_".Length..]));
    }

    [Fact]
    public void A_player_slow_to_catch_the_miner_is_still_taught_to_dig()
    {
        StartBattle(Level1);
        LearnUntil("tutorial_select_miner_pc");
        var gold = Friends.Gold;
        // Leaves the selection prompt unanswered until a first load has been paid in and the bag
        // has room again, so the digging step starts from a miner already at work.
        Sim.RunUntil(() => Friends.Gold > gold && !((Miner)Friends.units.Find(unit => unit.type == MINER)!).IsBagFull(), 30);

        LearnUntil(() => Hand.UnitSelected is Miner);
        Sim.RunFor(1.5);

        Assert.True(IsAsking("tutorial_mine_gold_pc"), Prompt);
    }

    [Fact]
    public void Keys_cannot_get_round_the_locks_even_behind_the_scroll()
    {
        Key[] locked = [InputManager.BuildUnit2, InputManager.AttackStance, InputManager.DefendStance];
        // The scroll is still up at this point, so the keys are tried once behind it and once more
        // after Begin.
        OpenBattle(Level1);
        foreach (var key in locked) Sim.Press(key);
        Sim.Click("Begin");
        foreach (var key in locked) Sim.Press(key);
        Assert.Equal((Team.Stance.DEFEND, 0), (Friends.stance, Friends.Population));

        LearnUntil("tutorial_deselect_miner_pc");
        Sim.Press(InputManager.DeselectUnit);
        // Deselecting is what the lesson asks for here, but the miner's build key must stay locked
        // even right after it.
        Sim.Press(InputManager.BuildUnit1);
        Assert.Empty(Friends.buildQueue);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void No_mashing_of_keys_and_buttons_leaves_the_lesson_unfinishable(int seed)
    {
        StartBattle(Level1);
        Mash(seed);

        // Passes only if the lesson can still be brought to its end from whatever state the
        // mashing left.
        LearnUntil(IsLearnt);
    }

    /// <summary>
    /// The lesson takes more than 100 gold for a load that the first miner has dug, so buying him, in any skin, must leave no more.
    /// Nor can it hide a statue already in view, send home an army that was there first, or stop an enemy with money to spend.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("minerRoyal")]
    public void The_first_battle_opens_with_gold_for_one_miner_and_nothing_else_to_do(string minerSkin)
    {
        Sim.LaunchGame();
        if (minerSkin != "")
        {
            SkinShopController.Instance.GrantSkinFromBundle(Assets.Get<Skin>(minerSkin));
            Assert.True(SkinShopController.Instance.SetSkin(MINER, minerSkin));
        }
        StartBattle(Level1);
        Assert.All(new[] { Friends, Enemies }, team => Assert.Equal([STATUE], team.units.Select(unit => unit.type)));
        Assert.Equal(0, Enemies.Gold);
        var view = Battle.GameCamera;
        // The camera's centre plus half the screen width is the right edge of the view, and the
        // enemy statue must lie beyond it.
        Assert.True(Enemies.statue!.X > view.Node.X + view.ScreenWidth / 2);

        Sim.Press(InputManager.BuildUnit1);
        Assert.Equal(1, Friends.NumberOfUnitsInBuildQueue(MINER));
        Assert.InRange(Friends.Gold, 0, 100);
    }

    [Fact]
    public void A_cancelled_order_is_asked_for_again_and_a_lost_miner_or_a_high_price_is_made_good()
    {
        // Raises the price of the soldier by a fifth, so the lesson must get the player past a
        // purchase that costs more than usual.
        StartBattle(Level1, level => level.friendlyTeam.customUnits = [new() { unit = VIVEDEDUVO, costModifier = 1.2f }]);
        WaitFor("tutorial_build_miner_pc");
        Sim.Press(InputManager.BuildUnit1);
        Sim.RunFor(0.2);
        Sim.Click("Cancel");
        WaitFor("tutorial_build_miner_pc");

        LearnUntil("tutorial_mine_gold_pc");
        // Losing the miner while he is digging must send the lesson back to buying one, since the
        // step can't be finished without him.
        Hand.UnitSelected!.Kill();
        WaitFor("tutorial_build_miner_pc");
        LearnUntil("tutorial_deselect_miner_pc");
        // Here he is lost one step later, when only deselecting him is left; the lesson must still
        // find its way to the end.
        Hand.UnitSelected!.Kill();

        LearnUntil(IsLearnt);
    }

    [Fact]
    public void Only_a_returning_player_may_skip_and_only_until_the_first_purchase()
    {
        Prefs.SetInt(Tutorial.SeenKey, 1);
        StartBattle(Level1);
        Sim.RunFor(0.5);
        Sim.Press(InputManager.BuildUnit1);
        Sim.RunFor(0.1);
        Assert.False(Sim.CanClick("SkipTutorial"));

        // Starts the level afresh, because the purchase above has already taken the skip away.
        // This time nothing is bought first.
        StartBattle(Level1);
        Sim.RunFor(2);
        Sim.Click("SkipTutorial");
        Sim.RunFor(1);

        // A skip sets up both sides: four friendly units, two enemy soldiers and no prompt left.
        Assert.Equal((4, 2, ""), (Friends.Population, Enemies.militaryPopulation, Prompt));
        Assert.True(Sim.CanClick("Attack") && Sim.CanClick("Train VIVEDEDUVO"));
        Assert.Equal("tutorial_skip", Funnel()[^1]);
    }

    [Fact]
    public void A_player_who_loses_the_army_is_told_to_train_and_then_to_defend()
    {
        StartBattle(Level1);
        LearnUntil(IsLearnt);
        Friends.BuildUnit(VIVEDEDUVO);
        Friends.BuildUnit(VIVEDEDUVO);
        // FindAll returns a new list, so units can leave the team as they die without upsetting
        // the loop.
        foreach (var soldier in Friends.units.FindAll(unit => unit.type == VIVEDEDUVO)) soldier.Kill();

        WaitFor("tutorial_build_up");
        WaitFor("tutorial_defend_tip_pc");
        Assert.False(Sim.CanClick("Garrison"));
        // Taking this stance answers the tip. Only then does the lesson end for good and the
        // garrison button unlock.
        Sim.Press(InputManager.StandStance);
        Sim.RunFor(5);

        Assert.False(Level.Instance.isInRailsTutorial);
        Assert.True(Sim.CanClick("Garrison"));
        Assert.Equal(["tutorial_tip_defend", "tutorial_finish"], Funnel()[^2..]);
    }

    [Fact]
    public void A_phone_is_told_to_tap_and_shown_the_stick()
    {
        Sim.LaunchGame();
        // Set after the launch but before the battle opens, so the level starts with the phone's
        // prompts, whose terms lack the _pc ending.
        PlatformDetector.Platform = PlatformKind.Phone;
        StartBattle(Level1);
        LearnUntil("tutorial_mine_gold");
        Sim.RunFor(1);

        // On a phone the arrow must point at a spot inside the miner's joystick.
        Assert.True(Hud.minerControls.joystick.Node.Box.ScreenRect.Contains(TutorialArrow.Instance.Target));
    }
}
