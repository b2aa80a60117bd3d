/*
 * Plays the guided lesson of the ambush level and the ambush that follows it. Most tests go
 * forward through ClickWhenTold, which waits for a prompt and clicks where the tutorial arrow
 * points, while StartLessonAgain opens the lesson as a returning player, who may skip it. The
 * lesson lends one gold rush spell, so several tests compare the inventory before and after, and
 * the moment of the first count decides what to expect.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class AmbushLessonTests : BattleTest
{
    private const string Lesson = "Levels/Level2";

    /// <summary>
    /// Looks up the running level at each use, so it works only once a battle is open, and the cast
    /// throws if that level is of another kind.
    /// </summary>
    private static AmbushLevel Ambush => (AmbushLevel)Level.Instance;

    private static Button MinerCard => Battle.Hud.unitBuildButtons[0];

    private static int GoldRushes => InventoryController.GetNumberOfItemInInventory(Item.MINER_GOLD_RUSH);

    [Theory]
    [InlineData(GameSaveData.DIFFICULTY.NORMAL)]
    [InlineData(GameSaveData.DIFFICULTY.INSANE)]
    public void Following_the_arrow_leads_through_the_lesson_and_costs_no_spell(GameSaveData.DIFFICULTY difficulty)
    {
        Sim.LaunchGame();
        GameSaveData.PrepareSlotForBattle(0, 0, difficulty);
        // Counted after the save slot is prepared and before the battle lends its spell. Casting
        // uses up the loan, so the same number must be there back in the main menu.
        var held = GoldRushes;
        StartBattle(Lesson);
        Assert.False(Battle.Hud.skipTutorialButton.Node.IsActive);

        // The lesson opens on gathering, and its spell is for miners.
        Assert.True(Friends.NumberOfUnitsOfType(Unit.Type.MINER) > 0);

        ClickWhenTold("ambush_inventory_pc");
        ClickWhenTold("ambush_cast_pc");
        Assert.True(Friends.IsSpellActive(Item.MINER_GOLD_RUSH));
        ClickWhenTold("ambush_garrison_pc");
        Assert.Equal(Team.Stance.GARRISON, Friends.stance);
        // The ambush's own clock has to stand still while the player is being guided, or reading
        // slowly would shorten the fight.
        Assert.Equal(0, Ambush.timeElapsed);
        ClickWhenTold("ambush_survived_pc");

        Assert.Equal((Team.Stance.DEFEND, 1f, false), (Friends.stance, Time.Scale, Ambush.IsGuidingThePlayer));
        Assert.Equal(1, Prefs.GetInt(AmbushLevel.HasSeenKey));
        Sim.GoToScene(SceneNames.MainMenu);
        Assert.Equal(held, GoldRushes);
    }

    [Fact]
    public void An_ignored_prompt_all_but_stops_time_and_the_orders_stay_locked()
    {
        StartBattle(Lesson);
        Sim.RunFor(15);
        Sim.Press(InputManager.AttackStance);

        // Time is slowed to under a hundredth but not checked for a full stop; the attack key
        // pressed in that state must change nothing.
        Assert.True(Time.Scale < 0.01f);
        Assert.Equal(Team.Stance.DEFEND, Friends.stance);
        Assert.Equal(0, Enemies.Population);
    }

    [Fact]
    public void While_time_waits_for_the_garrison_the_training_cards_look_refused_and_come_back_with_it()
    {
        StartBattle(Lesson);
        ClickWhenTold("ambush_inventory_pc");
        ClickWhenTold("ambush_cast_pc");
        Sim.RunUntil(() => Battle.Hud.tutorialMessage.HasJustShownThisMessage("ambush_garrison_pc"), 60);
        // Counted before the slowdown, so the checks below can tell a refused order from miners
        // already in the queue.
        var miners = Friends.NumberOfUnitsInBuildQueue(Unit.Type.MINER);
        Assert.Equal(Face.Normal, MinerCard.Face);

        Sim.RunFor(4);
        Sim.Press(InputManager.BuildUnit1);
        Assert.True(Time.Scale < 0.1f);
        Assert.Equal((Face.Disabled, false), (MinerCard.Face, Sim.CanClick("Train MINER")));
        Assert.Equal(miners, Friends.NumberOfUnitsInBuildQueue(Unit.Type.MINER));

        // This key answers the prompt, and within two frames both the full speed and the card's
        // normal face must be back.
        Sim.Press(InputManager.DefendStance);
        Sim.Frames(2);
        Assert.Equal((1f, Face.Normal), (Time.Scale, MinerCard.Face));
        Sim.Click(MinerCard);
        Assert.Equal(miners + 1, Friends.NumberOfUnitsInBuildQueue(Unit.Type.MINER));
    }

    [Fact]
    public void Skipping_pays_gold_and_swords_and_the_uncast_spell_is_taken_back()
    {
        StartLessonAgain();
        // The spell has already been lent by now, unlike in the test that follows the arrow, so
        // taking it back leaves one less than this count.
        var (held, gold) = (GoldRushes, Friends.Gold);
        Sim.Click(Battle.Hud.skipTutorialButton);

        Assert.Equal((gold + 400, 2), (Friends.Gold, Friends.NumberOfUnitsOfType(Unit.Type.VIVEDEDUVO)));
        Assert.True(Battle.Hud.attackButton.Interactable);
        Sim.GoToScene(SceneNames.MainMenu);
        Assert.Equal(held - 1, GoldRushes);
    }

    [Fact]
    public void The_ambush_reminds_a_hoarder_and_is_won_at_sunset_whatever_the_enemy_has_left()
    {
        StartLessonAgain(level => ((AmbushLevel)level).timeForSunToSet = 3);
        // The skip pays 400, making 650, which brings no reminder yet; 651 does, so the limit lies
        // just above 650.
        Friends.Gold = 250;
        Sim.Click(Battle.Hud.skipTutorialButton);
        Sim.RunFor(0.5);
        Assert.False(Sim.Shows(Terms.Get("ambush_stockpile")));

        Friends.Gold = 651;
        Sim.RunFor(0.5);
        Assert.True(Sim.Shows(Terms.Get("ambush_stockpile")));
        Assert.False(Battle.HasEnded);

        // The clock starts with the skip: one second has passed so far, and 2.2 more make 3.2,
        // just beyond the sunset set at 3.
        Sim.RunFor(2.2);
        Assert.True(Battle.PlayerWon);
        Assert.True(Enemies.militaryPopulation > 0);
    }

    [Fact]
    public void On_a_portal_the_lesson_leaves_out_the_spell()
    {
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        Sim.LaunchGame();
        var held = GoldRushes;
        StartBattle(Lesson);
        // Garrisoning is the first prompt awaited here, in the wording without the _pc ending, and
        // no spell may be lent on the way to it.
        ClickWhenTold("ambush_garrison");

        Assert.Equal((Team.Stance.GARRISON, held), (Friends.stance, GoldRushes));
    }

    private void StartLessonAgain(Action<Level>? arrange = null)
    {
        // Must be set before the battle starts, since it is what makes the lesson offer its skip
        // button.
        Prefs.SetInt(AmbushLevel.HasSeenKey, 1);
        StartBattle(Lesson, arrange);
        Sim.RunFor(0.5);
    }

    /// <summary>Waits for a prompt, in its wording for mouse and keys, and clicks where the arrow points.</summary>
    private void ClickWhenTold(string term)
    {
        Sim.RunUntil(() => Battle.Hud.tutorialMessage.HasJustShownThisMessage(term), 60);
        Sim.Click(TutorialArrow.Instance.Target);
        // Gives the click a few frames to take effect before the caller checks the result.
        Sim.Frames(3);
    }
}
