/*
 * Checks three menu screens through a simulated player, with the game already launched by the
 * constructor. The settings popup and the map menu are built on a bare overlay canvas, while the
 * end-of-game screen is reached by a scene change. Stored switches, play times and the gem balance
 * are put in place first, and the tests then compare what the screens show with them.
 */
namespace Velkor.Tests;

public sealed class MenuScreenTests : GameTest
{
    public MenuScreenTests() => Sim.LaunchGame();

    [Fact]
    public void The_settings_show_the_stored_switches_and_remember_to_reopen()
    {
        Scenes.Register(SceneNames.Credits, () => { });
        SoundSettingsData.SetEffectsEnabled(false);
        var settings = SettingsPopupLayout.Build(Canvas.CreateOverlay("Test", order: 100));
        settings.popup.Open();
        Sim.RunFor(0.5f);
        // Music was left untouched and shows as on, while effects show the value stored before the
        // popup was built.
        Assert.Equal((true, false), (settings.musicToggle.IsOn, settings.sfxToggle.IsOn));
        Assert.False(Sim.CanClick("PrivacyPolicy"));

        Sim.Click("Settings/SOUND/Sound");
        Assert.True(SoundSettingsData.IsSoundEnabled);

        Sim.Click("Pages/Credits");
        Sim.WaitForScene(SceneNames.Credits);
        Assert.True(SettingsPopup.ShouldOpenOnMainMenu);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_the_game_lifts_the_fade_and_shows_a_total_only_if_one_was_kept(bool isTracked)
    {
        (GameSaveData.Time, GameSaveData.TotalTime, GameSaveData.IsTrackingTotalPlayTime) = (307.9f, 7425, isTracked);
        var fade = FadeOutIn.Create();
        for (var i = 0; i < 200; i++) fade.FadeIn();

        Sim.GoToScene(SceneNames.EndOfGame);
        Assert.True(fade.Exists());
        Sim.RunFor(4);
        Assert.False(fade.Exists());
        // 307.9 seconds are cut down to 5 minutes 7, not rounded up, and 7425 seconds give 123
        // minutes 45, with no hours split off.
        Assert.Equal((true, isTracked), (Sim.Shows("05:07"), Sim.Shows("123:45")));

        Sim.Press(Key.Escape);
        Sim.WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void The_map_marks_the_shop_from_twenty_gems()
    {
        var menu = MapMenuLayout.Build(Canvas.CreateOverlay("Test", order: 100));
        Sim.Frame();
        // Emptying the balance first puts the count at 19 after the next gift, one short of the
        // mark.
        GemController.SpendGems(GemController.Gems);
        GemController.GiveGems(19, hasAnimation: false, analyticsEventName: null);
        Sim.RunFor(0.1f);
        Assert.False(menu.gemsToSpendNotification.IsActive);

        GemController.GiveGems(1, hasAnimation: false, analyticsEventName: null);
        Sim.RunFor(0.1f);
        Assert.True(menu.gemsToSpendNotification.IsActive);
    }
}
