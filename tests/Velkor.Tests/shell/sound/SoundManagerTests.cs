/*
 * Checks sound effects, their mixer and the switches over them. Ready records started sounds in
 * played, creates a camera and waits for the clips; the test that watches the loading itself does
 * those steps on its own. The switch tests need none of this and read the mixer's snapshot or
 * group gains, since a snapshot's name states which of music and effects are on.
 */
namespace Velkor.Tests;

public sealed class SoundManagerTests : GameTest
{
    /// <summary>
    /// Has to last long enough for earlier plays to be still running when the test has filled up
    /// the sources.
    /// </summary>
    private const string LongSound = "Thunder";

    private readonly List<(AudioSource Source, AudioClip Clip)> played = [];

    [Fact]
    public void A_sound_is_dropped_until_it_has_loaded_and_then_picked_from_its_takes()
    {
        Listen();
        Camera.CreateMain();
        SoundManager.PlaySoundUserInterface("PickAxe");
        Sim.RunUntil(SoundManager.AreSoundsLoaded);
        SoundManager.PlaySoundUserInterface("NoSuchSound");
        Assert.Empty(played);

        // With 40 draws a take is unlikely to be missed by chance, so the takes heard can be
        // compared with the full set.
        for (var i = 0; i < 40; i++) SoundManager.PlaySoundUserInterface("PickAxe");
        Assert.Equal(Assets.Keys<AudioClip>("PickAxe_"), played.Select(sound => sound.Clip.Key).Distinct().Order());
    }

    [Fact]
    public void Buttons_click_in_every_scene_even_when_the_store_failed_to_fetch_the_sounds()
    {
        Assets.Faults.Fails = key => key == "sounds";
        Ready();
        Scenes.Register("Camp", () =>
        {
            Camera.CreateMain();
            Canvas.CreateOverlay("Camp").AddTextButton("March", term: null);
        });
        Sim.Finish(Scenes.Load("Camp").Task);

        Sim.Click("March");

        var (source, clip) = Assert.Single(played);
        Assert.StartsWith(SoundManager.ClickSound, clip.Key);
        Assert.Equal((Camera.Main!.Node, "UI"), (source.Node, source.Group!.Name));
    }

    [Fact]
    public void With_every_source_busy_the_first_least_important_sound_gives_way()
    {
        Ready();
        for (var i = 0; i < SoundManager.NumAudioSources; i++)
        {
            // A higher number means less important; of the two at 200, the one at index 7 started
            // first.
            SoundManager.PlayRandomSound(LongSound, Vector3.Zero, priority: i is 7 or 12 ? 200 : 50);
        }
        Assert.Distinct(played.Select(sound => sound.Source));

        SoundManager.PlayRandomSound(LongSound, Vector3.Zero, priority: 255, mixerGroup: SoundManager.MIXER_GROUP.DUCK2);

        // Even a newcomer of the least importance is played, on the source that it takes from
        // sound 7.
        Assert.Same(played[7].Source, played[^1].Source);
        Assert.Equal("Duck2", played[7].Source.Group!.Name);
    }

    /// <summary>
    /// At 0.45 widths the sound is still full and at 1.01 it is gone; 0.725 lies midway between
    /// 0.45 and 1 and gives half.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1)]
    [InlineData(-0.725f, 0.5f)]
    [InlineData(1.01f, 0)]
    public void A_sound_fades_with_its_distance_in_widths_of_the_screen_as_it_is_now(float widths, float gain)
    {
        Ready();
        // Resized after the setup, so a width measured earlier would be out of date. One width is
        // 20 units here, which puts 0.45 at 9 units.
        Screen.Resize(2000, 1000);

        SoundManager.PlayRandomSound(LongSound, new Vector3(widths * 20, 0, 30));

        Assert.Equal(gain, played[0].Source.HeardFrom(Camera.Main!.Node.Position).Gain, 0.001f);
    }

    [Fact]
    public void The_switches_fade_the_mixer_while_paused_and_are_remembered()
    {
        Time.Scale = 0;
        AudioMixerManager.Instance.SetMusicEnabled(false);
        Sim.RunFor(0.6);
        Assert.Equal((0, 1), (AudioMixer.Main!["Music"].Gain, AudioMixer.Main["UI"].Gain));

        Sim.Kill();
        Restart();
        AudioMixerManager.Init();
        Sim.Frame();
        Assert.Equal("EffectsWithNoMusic", AudioMixer.Main!.Snapshot);
    }

    [Fact]
    public void Switches_worked_under_the_portals_override_change_nothing()
    {
        var mixer = AudioMixerManager.Instance;
        mixer.SetEffectsEnabled(false);
        mixer.SetPortalAudioOverride(musicEnabled: false, effectsEnabled: false);
        mixer.SetMusicEnabled(false);
        mixer.SetEffectsEnabled(true);
        Assert.Equal("NoMusicNoEffects", AudioMixer.Main!.Snapshot);

        mixer.ClearPortalAudioOverride();
        // Back to the state before the override: music on, effects off, with both changes made in
        // between dropped.
        Assert.Equal("MusicWithNoEffects", AudioMixer.Main.Snapshot);
    }

    [Fact]
    public void The_resume_overlay_keeps_its_first_action_and_runs_it_once()
    {
        var taps = new List<string>();
        var overlay = AudioResumeOverlay.Show(() => taps.Add("first"));
        Assert.Same(overlay, AudioResumeOverlay.Show(() => taps.Add("second")));

        Sim.Click("Panel");
        // A second tap, before the overlay has gone, must not run the action again.
        overlay.OnTap();
        Sim.Frames(2);

        Assert.Equal(["first"], taps);
        Assert.False(overlay.Exists());
    }

    private void Listen() => Audio.Started += (source, clip) => played.Add((source, clip));

    private void Ready()
    {
        Listen();
        Camera.CreateMain();
        SoundManager.Init();
        Sim.RunUntil(SoundManager.AreSoundsLoaded);
    }
}
