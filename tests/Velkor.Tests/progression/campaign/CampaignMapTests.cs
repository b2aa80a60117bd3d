/*
 * Checks the campaign map: the trail marching to the current level, the flag's arrival, bonus
 * levels and the choice of a level to play. The constructor launches the game, loads the save and
 * records each sound that starts, so tests can tell by counting whether an animation ran once or
 * was repeated. WinUpTo builds progress before the map is opened, and AssertFlagAt compares the
 * play button with the map point of a level.
 */
namespace Velkor.Tests;

public sealed class CampaignMapTests : GameTest
{
    private const string Fanfare = "FlagArrived";
    private const string Reveal = "win-crown-missions";

    private readonly List<string> sounds = [];

    public CampaignMapTests()
    {
        Sim.LaunchGame();
        GameSaveData.Load();
        // Keeps the part of the clip key before the first underscore, so numbered or named
        // variants of a sound count as one.
        Audio.Started += (_, clip) => sounds.Add(clip.Key.Split('_')[0]);
    }

    private static MapTrail Trail => Scenes.Find<MapTrail>()!;

    private static int DotsShown => Trail.firstDot.Parent!.Children.Count(dot => dot.ActiveSelf);

    private static int[] BonusLevelsShown =>
        [.. Trail.campaignFinishedMap.bonusMarkers.Where(marker => marker.Animator.Node.ActiveSelf).Select(marker => marker.Level)];

    [Fact]
    public void The_trail_marches_once_and_the_flag_starts_the_level()
    {
        Sim.GoToScene(SceneNames.Map);
        var dots = DotsShown;
        Sim.RunFor(0.37f);
        // Caught mid-march: one more dot than on arrival, the loop playing and the level not yet
        // playable.
        Assert.Equal((dots + 1, true, false), (DotsShown, Trail.marchingSound.IsPlaying, Sim.CanClick("PlayHere")));

        Sim.RunFor(4);
        AssertFlagAt(1);
        Assert.False(Trail.marchingSound.IsPlaying);
        dots = DotsShown;

        Sim.Click("Ways/Armory");
        Sim.WaitForScene(SceneNames.Armory);
        Sim.Click("Ready");
        Sim.WaitForScene(SceneNames.Map);
        // Coming back from the armory, all dots stand at once and the fanfare count stays at 1, so
        // the march was not replayed.
        Assert.Equal((dots, 1), (DotsShown, Heard(Fanfare)));

        Sim.Click("PlayHere");
        Sim.WaitForScene(SceneNames.Game);
        Assert.Equal("level1_title", Level.Instance.title);
    }

    [Fact]
    public void A_bonus_level_is_revealed_when_the_flag_arrives_and_only_once()
    {
        WinUpTo(7);
        Sim.GoToScene(SceneNames.Map);
        Assert.Empty(BonusLevelsShown);

        // A key press cuts the march short; three frames later the flag is already at level 8.
        Sim.Press(InputManager.PrimaryAttack);
        Sim.Frames(3);
        AssertFlagAt(8);
        Assert.Equal([13], BonusLevelsShown);

        Sim.GoToScene(SceneNames.Map);
        Assert.Equal([13], BonusLevelsShown);
        Assert.Equal((1, 1), (Heard(Reveal), Heard(Fanfare)));
    }

    [Fact]
    public void The_flag_goes_to_any_open_level_and_that_one_is_played()
    {
        WinUpTo(7);
        Sim.GoToScene(SceneNames.Map);
        Sim.RunFor(6);

        // Pairs a button index with the level where the flag should end. Buttons 9 and 14 leave it
        // at 8, while 0 and 13 move it to levels 1 and 13.
        foreach (var (point, selected) in new[] { (9, 8), (14, 8), (0, 1), (13, 13) })
        {
            Sim.Click(Trail.campaignFinishedMap.levelButtons[point].Box.ScreenCenter);
            Sim.RunFor(1.5f);
            AssertFlagAt(selected);
        }
        // One fanfare for the first arrival at 8 and one for each of the two real moves; the two
        // refused clicks add none.
        Assert.Equal(3, Heard(Fanfare));
        Assert.True(Sim.Shows(Terms.Get("level13_title")));

        Sim.Click("Corner/Play");
        Sim.WaitForScene(SceneNames.Game);
        Assert.Equal(("level13_title", 13), (Level.Instance.title, GameSaveData.CampaignMapLevelSelected));
    }

    [Fact]
    public void A_finished_campaign_shows_everything_at_once_and_the_hint_stays_closed()
    {
        WinUpTo(13);
        Sim.GoToScene(SceneNames.Map);
        var map = Trail.campaignFinishedMap;
        // No time is run first, so the flag must stand at 12 on arrival, without a march.
        AssertFlagAt(12);
        Assert.Equal([13, 14, 15, 16, 17, 18], BonusLevelsShown);
        // Level 13 was won and 14 was not, so the first two markers must differ in colour.
        Assert.Equal((map.completedColor, map.notCompletedColor), (map.bonusMarkers[0].Image.Color, map.bonusMarkers[1].Image.Color));
        Assert.True(map.trumpetMan.ActiveSelf && map.finishedMarkers.TrueForAll(marker => marker.ActiveSelf));
        Assert.Equal(0, Heard("MarchLoop"));

        Sim.Click("Hint/Close");
        Sim.GoToScene(SceneNames.Map);
        Assert.False(Sim.CanClick("Hint/Close"));
    }

    /// <summary>
    /// Wins levels 1 to last in order, selecting each before NextLevel, so the map next opens with
    /// that progress.
    /// </summary>
    private static void WinUpTo(int last)
    {
        for (var level = 1; level <= last; level++)
        {
            GameSaveData.CampaignMapLevelSelected = level;
            GameSaveData.NextLevel();
        }
    }

    private void AssertFlagAt(int level)
    {
        Assert.True(Sim.CanClick("PlayHere"));
        // Children of mapPoints are indexed by level number; the small tolerance absorbs rounding
        // in the position.
        Assert.InRange(Vector3.Distance(Trail.playButton.Node.Position, Trail.mapPoints.Children[level].Position), 0, 0.1f);
    }

    private int Heard(string sound) => sounds.Count(each => each == sound);
}
