/*
 * Checks the battle HUD: training buttons, queue display, gold and population texts, stances and
 * unit control panels. StartWith opens an empty field where the player may train the given kinds
 * and has a known purse. Tests then click or press keys and compare what the HUD shows with the
 * team's state. Texts and animations are read after at least one simulated frame, because the HUD
 * needs a frame to catch up with the team.
 */
namespace Velkor.Tests;

public sealed class HudTests : BattleTest
{
    private const int Purse = 2000;

    private static Hud Hud => Hud.Instance;

    private void StartWith(params Unit.Type[] kinds) => StartEmptyField(level =>
    {
        level.friendlyTeam.unitTypes = [.. kinds];
        level.friendlyTeam.startingGold = Purse;
    });

    [Fact]
    public void A_click_trains_at_the_shown_price_and_cancelling_refunds_it()
    {
        StartWith(Unit.Type.MINER);
        var button = Hud.TrainButton(Unit.Type.MINER)!;
        // The price is read from the button itself, so the test ties the gold taken to what the
        // player was shown.
        var price = int.Parse(button.cost.Text);

        Sim.Click("Train MINER");
        Sim.Click("Train MINER");
        Sim.Frame();
        Assert.Equal("2", button.queueCount.Text);
        Assert.Equal($"{Purse - 2 * price}", Hud.gold.Text);
        Assert.Equal($"{Friends.Population}/50", Hud.population.Text);

        Sim.Click("Train MINER/Queue/Cancel");
        Sim.Click("Train MINER/Queue/Cancel");
        Sim.Frame();
        Assert.Equal(($"{Purse}", "0/50"), (Hud.gold.Text, Hud.population.Text));
        // With the queue empty again the queue display is hidden, not left showing zero.
        Assert.False(button.queueInfo.IsActive);
    }

    [Fact]
    public void Only_the_kind_at_the_head_of_the_queue_has_a_running_spinner()
    {
        StartWith(Unit.Type.MINER, Unit.Type.ARCHER);
        var (miner, archer) = (Hud.TrainButton(Unit.Type.MINER)!, Hud.TrainButton(Unit.Type.ARCHER)!);

        Sim.Press(Key.Digit1);
        Sim.Press(Key.Digit3);
        Sim.RunFor(Friends.buildQueue[0].buildTime / 2);
        Assert.InRange(miner.buildTimer.FillAmount, 0.4f, 0.6f);
        // A waiting kind shows a full, still spinner. It begins to move once the miner's order is
        // done and the archer heads the queue.
        Assert.Equal(1, archer.buildTimer.FillAmount);

        Sim.RunUntil(() => !miner.queueInfo.IsActive);
        Sim.RunFor(1);
        Assert.InRange(archer.buildTimer.FillAmount, 0.01f, 0.99f);
    }

    [Fact]
    public void Nothing_is_trained_that_the_level_lacks_or_while_the_battle_is_held()
    {
        StartWith(Unit.Type.MINER);
        Assert.False(Sim.CanClick("Train ARCHER"));
        Sim.Press(Key.Digit2);
        Sim.Press(Key.Digit3);
        // A kind the level lacks must be refused by click, by key and by a direct call alike.
        Hud.Build(Unit.Type.ARCHER);

        // Hiding the canvas stops the training key as well, and the pause below does the same. The
        // purse could pay for the miner, so the empty queue comes from the battle being held.
        Hud.SetCanvasActive(false);
        Sim.Press(Key.Digit1);
        Hud.SetCanvasActive(true);

        Sim.Click("Pause");
        Sim.Press(Key.Digit1);
        Assert.Empty(Friends.buildQueue);
    }

    [Fact]
    public void A_refusal_shakes_the_gold_and_lets_it_settle()
    {
        StartWith(Unit.Type.MINER);
        Friends.Gold = 0;

        Sim.Click("Train MINER");
        Sim.Frame();
        Assert.Equal(("0", "NotEnough"), (Hud.gold.Text, Hud.goldAnimator.State));

        Sim.RunFor(1);
        // The shake ends by itself within a second and puts the text colour back to white.
        Assert.Equal(("Resting", Color.White), (Hud.goldAnimator.State, Hud.gold.Color));
    }

    [Fact]
    public void Stances_answer_clicks_and_keys_and_sound_only_on_a_change()
    {
        StartWith();
        var sounds = new List<string>();
        // Keeps the part of the clip key before the first underscore, so numbered variants of a
        // sound compare equal.
        Audio.Started += (_, clip) => sounds.Add(clip.Key.Split('_')[0]);

        Sim.Press(Key.X);
        Sim.Click("Stances/Attack");
        Assert.Equal(Team.Stance.ATTACK, Friends.stance);
        Sim.Press(Key.C);
        Sim.Press(Key.Z);
        Assert.Equal(Team.Stance.GARRISON, Friends.stance);

        Hud.defendButton.Interactable = false;
        Sim.Press(Key.X);
        Assert.Equal(Team.Stance.GARRISON, Friends.stance);
        // Four orders gave two sounds: X and C asked for the stance already held, so they were
        // silent. Later, X does nothing because its button is disabled, so the key obeys the
        // button's state.
        Assert.Equal(["Attack", "ManTheFort"], sounds);
    }

    [Fact]
    public void Each_kind_gets_its_own_control_panel_and_no_other()
    {
        StartWith();
        (Unit.Type, Component)[] expected =
        [
            (Unit.Type.GIANT_LEADER, Hud.giantControls), (Unit.Type.ARCHER, Hud.archerControls),
            (Unit.Type.ARCHER_ELITE, Hud.vivededuvoControls), (Unit.Type.MINER, Hud.minerControls),
        ];
        foreach (var (kind, panel) in expected)
        {
            Hud.ActivateUnitControls(kind);
            // The panel from the previous round must be gone, so the loop also checks switching.
            // ARCHER_ELITE shares the panel of VIVEDEDUVO, not the archer's.
            Assert.Equal([panel], expected.Select(pair => pair.Item2).Where(each => each.Node.ActiveSelf));
        }
    }
}
