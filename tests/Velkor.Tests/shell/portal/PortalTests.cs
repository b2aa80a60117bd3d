/*
 * Runs the game as on the portal platform, against a scripted host, and checks what the host is
 * told and what it can do to the sound. The constructor writes the configuration, restarts with
 * that platform and replaces the campaign menu by a scene holding a music trigger. Each test then
 * launches the game itself, so that faults and holds can be set up first.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class PortalTests : GameTest
{
    public PortalTests()
    {
        Sim.Profile.WriteText(LocalServices.ConfigFile, """{ "portalAudioFlips": [2, 4] }""");
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        Scenes.Register(SceneNames.CampaignMenu, () => MenuMusicTrigger.Create());
    }

    private static ScriptedPortalHost Host => (ScriptedPortalHost)Services.PortalHost!;

    [Fact]
    public void The_host_hears_of_the_first_frame_and_then_of_the_campaign_menu()
    {
        GameApp.Launch();
        Sim.RunUntil(() => Host.HasSeenFirstFrame);
        Assert.False(Host.IsGameReady);

        Sim.WaitForScene(SceneNames.CampaignMenu, seconds: 10);
        Assert.True(Host.IsGameReady);
        Assert.True(WasLogged("Cloud sync completed successfully"));
    }

    [Fact]
    public void Neither_a_failed_preload_nor_a_silent_cloud_keeps_the_player_out()
    {
        Assets.Faults.Fails = key => key == AssetPreloader.MainLabel;
        CloudSyncManager.Instance.Hold();
        GameApp.Launch();

        // Stops one second short of the 15 second cloud limit; the wait below then crosses it.
        Sim.RunFor(14);
        Assert.False(Host.IsGameReady);
        Sim.WaitForScene(SceneNames.CampaignMenu, seconds: 2);
        Assert.True(WasLogged("Cloud sync timed out after 15 seconds, proceeding anyway"));
        ExpectError("'preload'");
    }

    [Fact]
    public void A_campaign_menu_that_fails_to_load_is_not_reported_as_complete()
    {
        Assets.Faults.Fails = key => key == SceneNames.CampaignMenu;
        GameApp.Launch();
        Sim.RunFor(10);

        ExpectError("The game cannot start");
        ExpectError("Failed to load scene: CampaignMenu");
        Assert.False(Host.IsGameReady || WasLogged("Scene load completed"));
    }

    [Fact]
    public void The_hosts_switch_silences_the_game_and_brings_the_music_back()
    {
        Sim.LaunchGame();
        Sim.RunUntil(() => AudioMixer.Main!.Snapshot == "NoMusicNoEffects", seconds: 3);
        // The stored choice stays on, so the silence comes from the host and not from the player's
        // settings.
        Assert.True(SoundSettingsData.IsMusicEnabled);

        // As a browser does.
        var music = MenuMusicPlayer.Instance.Node.Require<AudioSource>();
        // Read before the stop, to show that playback goes on from here and not from the start.
        var position = music.Time;
        music.Stop();

        Sim.RunUntil(() => music.IsPlaying, seconds: 3);
        Assert.Equal("MusicWithEffects", AudioMixer.Main!.Snapshot);
        Assert.Equal(position, music.Time, 0.05f);
    }

    private bool WasLogged(string message) => Sim.Lines.Exists(line => line.Message == message);
}
