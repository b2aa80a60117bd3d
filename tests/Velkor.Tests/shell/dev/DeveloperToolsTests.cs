/*
 * Drives the developer's tools in the launched game: the scene that starts levels and gives gems,
 * the key that speeds time up and the snapshots written to the outbox. Every test begins with
 * Launch, which sets the developer switch once the game has started. The last one repeats the
 * gift, the key and the battle with the switch off, and expects gems, speed and outbox untouched.
 */
using System.Text.Json;

namespace Velkor.Tests;

public sealed class DeveloperToolsTests : BattleTest
{
    private const string Outbox = "outbox/storeSnapshot.jsonl";

    [Fact]
    public void The_level_list_starts_a_level_and_gives_gems()
    {
        Launch(asDeveloper: true);
        Sim.GoToScene(SceneNames.Developer);
        var gems = GemController.Gems;

        Sim.Click("GiveGems");
        Sim.RunFor(3);
        Sim.ScrollTo("tests skirmish");
        Sim.Click("tests skirmish");
        Sim.WaitForScene(SceneNames.Game);

        Assert.Equal(gems + 10000, GemController.Gems);
        Assert.Equal("Skirmish", Level.Instance.title);
    }

    [Fact]
    public void The_test_opponent_is_met_in_a_tournament_round()
    {
        Launch(asDeveloper: true);
        Sim.GoToScene(SceneNames.Developer);

        Sim.Click("TestOpponent");
        Sim.WaitForScene(SceneNames.Game);

        Assert.Equal(Level.GAME_TYPE.TOURNAMENT, Level.Instance.GetGameType());
        Assert.Equal(Personality.Type.GAMER, Level.Instance.personality?.type);
    }

    [Fact]
    public void The_speed_key_winds_a_running_battle_up_and_lets_it_down_again()
    {
        Launch(asDeveloper: true);
        StartEmptyField();

        Sim.Hold(Key.O, 3);
        // Three seconds of holding bring the scale to between 4 and 5. Soon after the release it
        // must be exactly 1, not merely close.
        Assert.InRange(Time.Scale, 4, 5);
        Sim.RunFor(0.4);
        Assert.Equal(1, Time.Scale);

        // A pause sets the scale to 0, and the key must not wind that up, or it would undo the
        // pause.
        Sim.Press(InputManager.Pause);
        Sim.Hold(Key.O, 1);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void Snapshots_are_posted_at_the_start_on_a_change_of_stance_and_every_half_minute()
    {
        Launch(asDeveloper: true);
        StartEmptyField();
        Sim.RunFor(1);
        Sim.Press(InputManager.AttackStance);
        Sim.RunFor(30);

        // Each line is a JSON document of its own. Empty pieces, as after a final line break, are
        // dropped because parsing them would throw.
        var posts = Sim.Profile.ReadText(Outbox).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var friends = posts.Select(post => JsonDocument.Parse(post).RootElement.GetProperty("friendly")).ToList();
        // The first post comes at the start, the second with the key press a second later and the
        // third during the 30 seconds that follow.
        Assert.Equal(["DEFEND", "ATTACK", "ATTACK"], friends.Select(team => team.GetProperty("stance").GetString()));
        Assert.Equal("STATUE", friends[0].GetProperty("units")[0].GetProperty("type").GetString());
    }

    [Fact]
    public void For_a_player_the_tools_do_nothing()
    {
        Launch(asDeveloper: false);
        StartEmptyField();
        var gems = GemController.Gems;

        // Called without the button, so the refusal has to lie in Give itself.
        HackGems.Give();
        Sim.Hold(Key.O, 1);

        Assert.Equal((gems, 1f, false), (GemController.Gems, Time.Scale, Sim.Profile.Exists(Outbox)));
    }

    private void Launch(bool asDeveloper)
    {
        Sim.LaunchGame();
        // Set for false as well, so the outcome does not hang on the switch's earlier value.
        DevModeAccessMenu.IsInDevMode = asDeveloper;
    }
}
