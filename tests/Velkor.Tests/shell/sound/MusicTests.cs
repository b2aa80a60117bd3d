/*
 * Checks which music is heard as scenes come and go, by what the audio sources play and how far
 * they have got. Enter registers a scene under one name with fresh contents, loads it and lets a
 * second pass, so a source's Time tells whether its track was kept or restarted.
 */
namespace Velkor.Tests;

public sealed class MusicTests : GameTest
{
    private static AudioSource MenuSource => MenuMusicPlayer.Instance.Node.Require<AudioSource>();

    private static List<string> Playing =>
        Scenes.FindAll<AudioSource>().FindAll(source => source.IsPlaying).ConvertAll(source => source.Clip!.Key);

    [Fact]
    public void A_track_carries_on_through_scenes_that_name_it()
    {
        Enter(() => MenuMusicTrigger.Create("menu"));
        Enter(() => MenuMusicTrigger.Create("menu"));
        // Two scenes of one second each give about 2 seconds; a restart in the second would give
        // about 1.
        Assert.InRange(MenuSource.Time, 1.9f, 2.2f);

        Enter(() => MenuMusicTrigger.Create("shop"));
        Assert.Equal(["shop"], Playing);
        Assert.InRange(MenuSource.Time, 0.9f, 1);

        Enter(() => MenuMusicTrigger.Create(null));
        Assert.Empty(Playing);

        Enter(() => MenuMusicTrigger.Create("shop", disableMusicOnObjectDisable: true));
        MenuMusicTrigger.Withdraw();
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_track_that_arrives_after_its_scene_has_gone_is_not_played()
    {
        // The delay of 1.5 seconds outlasts the second that Enter waits, so the track arrives
        // while the empty scene is showing.
        Assets.Faults.Delay = key => key == "menu" ? 1.5f : 0;
        Enter(() => MenuMusicTrigger.Create("menu"));
        Enter(() => { });

        Assert.Empty(Playing);
    }

    [Fact]
    public void Suspended_music_resumes_where_it_was_last_heard_and_a_loop_that_was_over_stays_over()
    {
        AudioSource march = null!;
        Enter(() =>
        {
            MenuMusicTrigger.Create("menu");
            march = new Node("March").Add(new AudioSource { Clip = Assets.Get<AudioClip>("MarchLoop_1"), Loop = true });
            march.Play();
        });
        // The loop is over before the suspension, whereas the menu track is then stopped straight
        // on its source, without the player component being told.
        march.Stop();
        var position = MenuSource.Time;
        MenuSource.Stop();
        Sim.RunFor(3);

        AudioMixerManager.Instance.ResumeAfterSuspension();

        Assert.Equal(["menu"], Playing);
        Assert.Equal(position, MenuSource.Time, 0.01f);
    }

    [Fact]
    public void Of_two_scene_tracks_on_their_way_only_the_newer_plays()
    {
        Enter(() =>
        {
            new Node("First").Add(new PlayMusicAsset { musicReference = new("boss") });
            new Node("Second").Add(new PlayMusicAsset { musicReference = new("shop") });
        });
        Assert.Equal(["shop"], Playing);

        Assets.Faults.Fails = key => key == "boss";
        Enter(() => new Node("Lair").Add(new PlayMusicAsset { musicReference = new("boss") }));
        // The shop track from the scene before must not fill in for the one that failed.
        Assert.Empty(Playing);
        ExpectError("Lair");
    }

    [Fact]
    public void A_cutscene_waits_for_its_music()
    {
        var comic = new Node("Comic");
        var source = comic.Add<AudioSource>();
        var music = comic.Add(new AnimationControlledMusic { backgroundAudio = source });
        var animator = comic.Add<Animator>().AddState("Waiting");
        animator.AddState(AnimationControlledMusic.CutsceneState, new Motion(5).Call(0.5f, music.PlayBackground));
        Sim.RunFor(1);
        Assert.Equal("Waiting", animator.State);

        source.Clip = Assets.Get<MusicClip>("intro");
        Sim.RunFor(1);
        // The state starts once a clip is there and calls for music 0.5 seconds in, so one second
        // later half a second has been heard.
        Assert.Equal(0.5f, source.Time, 0.05f);
    }

    private void Enter(Action build)
    {
        Scenes.Register("Menu", build);
        Sim.Finish(Scenes.Load("Menu").Task);
        Sim.RunFor(1);
    }
}
