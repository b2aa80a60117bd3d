/*
 * Plays the bow lesson of the third level, and its practice range, to their ends by different
 * ways: obedient, hesitant, mashing keys, pausing or skipping. LearnUntil carries out the prompts
 * up to a given prompt or condition, whereas WaitFor lets a prompt come up and leaves the answer
 * to the test. Whether the lesson was finished or skipped, AssertTheBattleIsFree then checks that
 * nothing of it still holds the battle back.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class ArcherLessonTests : LessonTest
{
    private const string Level3 = "Levels/Level3";
    private const string ShootPrompt = "Swipe your finger and release to fire the bow._pc";

    private static bool IsOver() => !Level.Instance.isInRailsTutorial;

    [Fact]
    public void Following_the_prompts_kills_the_swordsman_and_starts_the_battle()
    {
        StartBattle(Level3);
        LearnUntil(ShootPrompt);
        var archer = Hand.UnitSelected!;
        Sim.RunFor(1);
        // Measured after a second of standing. Holding the move key for another second may shift
        // him by no more than 0.05, and the deselect key must not let go of him.
        var post = archer.X;
        Sim.Hold(InputManager.MoveRight, 1);
        Sim.Press(InputManager.DeselectUnit);
        Sim.RunFor(0.1);
        Assert.Equal(post, archer.X, 0.05f);
        Assert.Same(archer, Hand.UnitSelected);
        Assert.True(Enemies.IsAiDisabled);

        LearnUntil(IsOver);

        AssertTheBattleIsFree();
        Assert.Equal(1, Enemies.unitsLost);
        Assert.Equal(10, Funnel().Count);
        // The last three steps are compared in order, so finishing must be logged after
        // deselecting.
        Assert.Equal(["tutorial_level3_DeselectZedovura", "tutorial_level3_Finish", "tutorial_level3_Finished"], Funnel()[^3..]);
    }

    [Fact]
    public void Hesitating_slows_time_and_the_answer_is_taken_at_once()
    {
        StartBattle(Level3);
        WaitFor("Let's build a Zedovura!_pc");
        Sim.RunFor(60);
        // float.Epsilon is the smallest positive float, so a scale of exactly 0 fails: hesitation
        // slows time but must not stop it.
        Assert.InRange(Time.Scale, float.Epsilon, 0.01f);
        Sim.Press(InputManager.BuildUnit3);
        Assert.Equal(1, Time.Scale);
        Assert.False(Sim.CanClick("Cancel"));

        WaitFor("Select the Zedovura_pc");
        Sim.RunFor(60);
        Assert.InRange(Time.Scale, float.Epsilon, 0.01f);
        Sim.Click(TutorialArrow.Instance.Target);
        Assert.Equal((1, ARCHER), (Time.Scale, Hand.UnitSelected!.type));
    }

    [Theory]
    [InlineData(1), InlineData(2)]
    public void No_mashing_of_keys_and_buttons_leaves_the_lesson_unfinishable(int seed)
    {
        StartBattle(Level3);
        Mash(seed);

        // Reaching the end after the mashing is the whole check; a lesson stuck on a step would
        // never get there.
        LearnUntil(IsOver);
    }

    [Fact]
    public void An_order_given_in_the_pause_menu_does_not_end_the_pause()
    {
        StartBattle(Level3);
        WaitFor("Let's build a Zedovura!_pc");
        Sim.RunFor(5);
        Sim.Press(InputManager.Pause);
        // Outside the pause this same key sets time back to full speed at once. Here it must not,
        // so the clock may not move in the following second.
        Sim.Press(InputManager.BuildUnit3);
        var then = Time.Now;
        Sim.RunFor(1);

        Assert.Equal(then, Time.Now);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void It_can_be_skipped_at_the_start_by_a_returning_player_and_by_anyone_who_keeps_missing(bool isReturning)
    {
        // Has to be written before the battle starts: with 1 the skip is there within a second,
        // with 0 only after the player has lingered at the shooting step.
        Prefs.SetInt(VivededuvoLevelZedovuraTutorial.SeenKey, isReturning ? 1 : 0);
        StartBattle(Level3);
        Sim.RunFor(1);
        if (!isReturning)
        {
            Assert.False(Sim.CanClick("SkipTutorial"));
            LearnUntil(ShootPrompt);
            Sim.RunFor(10);
            var skip = Hud.skipTutorialButton.Box.ScreenRect;
            // Of the clickable controls and visible labels, those belonging to the bow's controls
            // must leave the skip button's rectangle free.
            Assert.DoesNotContain(Sim.Clickables().OfType<Control>().Concat<Widget>(Sim.VisibleLabels()),
                widget => widget.Node.IsWithin(Hud.archerControls.Node) && widget.Box.ScreenRect.Overlaps(skip));
        }

        Sim.Click("SkipTutorial");
        Sim.RunFor(0.2);

        AssertTheBattleIsFree();
    }

    [Fact]
    public void The_practice_range_leads_to_the_armory_once()
    {
        var visits = 0;
        Scenes.Register(SceneNames.Armory, () => visits++);
        OpenBattle("Levels/Tests/ZedovuraTutorial");
        Assert.False(Sim.CanClick("Train MINER") || Sim.CanClick("SkipTutorial"));

        LearnUntil("Awesome! You have completed the Zedovura Tutorial.");
        Sim.WaitForScene(SceneNames.Armory);
        Sim.RunFor(5);

        Assert.Equal(1, visits);
    }

    private void AssertTheBattleIsFree()
    {
        Assert.Equal((1, "", 1), (Time.Scale, Prompt, Prefs.GetInt(VivededuvoLevelZedovuraTutorial.SeenKey)));
        Assert.True(Hand is { UnitSelected: null, isUnitSelectionEnabled: true } && Friends.statue!.isPassiveIncomeEnabled);
        Assert.False(Enemies.IsAiDisabled || Friends.units.Concat(Enemies.units).Any(unit => unit.IsAiDisabled));
        Assert.All(["Train MINER", "Train ARCHER", "Attack"], name => Assert.True(Sim.CanClick(name), name));
    }
}
