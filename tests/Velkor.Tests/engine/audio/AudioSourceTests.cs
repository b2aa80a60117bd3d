/*
 * Checks the playing state and clock of audio sources, the fading of mixer snapshots and the
 * errors for damaged sound files. Without a device nothing is heard, so the tests read IsPlaying,
 * Time and Gain after Sim has moved time on. The file tests read a real sound first, then call
 * UseAssets and write altered bytes under a new name.
 */
namespace Velkor.Tests;

/// <summary>With no device, as the game runs in every other test.</summary>
public sealed class AudioSourceTests : EngineTest
{
    private static AudioClip Horn => Assets.Get<AudioClip>("Attack_1");

    private static AudioSource NewSource(bool loop = false) => new Node("Source").Add(new AudioSource { Clip = Horn, Loop = loop });

    [Fact]
    public void A_clip_ends_on_time_and_a_loop_comes_round_even_while_the_game_is_paused()
    {
        Time.Scale = 0;
        var (once, looped) = (NewSource(), NewSource(loop: true));
        once.Play();
        looped.Play();
        var passing = AudioSource.PlayAt(Horn, Vector3.Zero);

        Sim.RunFor(Horn.Length - 0.05);
        Assert.True(once.IsPlaying && passing.Exists());

        // Together the two runs last 0.1 s longer than the clip: the single play is over, and the
        // loop is 0.1 s into its second round.
        Sim.RunFor(0.15);
        Assert.False(once.IsPlaying || passing.Exists());
        // A source that has run out goes back to the beginning.
        Assert.Equal(0, once.Time);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.1, looped.Time, 0.02);
    }

    [Fact]
    public void Play_resumes_after_a_pause_restarts_while_playing_and_begins_at_a_time_set_while_stopped()
    {
        var source = NewSource();
        source.Play();
        Sim.RunFor(0.5);
        source.Pause();
        // These five seconds must not count, because a paused source keeps its position.
        Sim.RunFor(5);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0.5, source.Time, 0.001);

        // Play on a source that is already playing starts it over.
        source.Play();
        Assert.Equal(0, source.Time);

        source.Stop();
        source.Time = 1;
        source.Play();
        Sim.RunFor(0.25);
        Assert.Equal(1.25, source.Time, 0.001);
    }

    [Fact]
    public void A_source_stops_when_it_loses_its_clip_or_its_node_and_a_copy_has_a_life_of_its_own()
    {
        var source = NewSource(loop: true);
        source.Play();
        var copy = source.Node.Instantiate().Require<AudioSource>();
        // The copy was made from a playing source, but playing is not copied along with the
        // settings.
        Assert.False(copy.IsPlaying);
        copy.Play();

        source.Clip = null;
        Assert.False(source.IsPlaying);
        Assert.True(copy.IsPlaying);

        copy.Node.SetActive(false);
        // On an inactive node Play has no effect, and it is not remembered for later: PlayOnEnable
        // is what starts the source below.
        copy.Play();
        Assert.False(copy.IsPlaying);

        copy.PlayOnEnable = true;
        copy.Node.SetActive(true);
        Assert.True(copy.IsPlaying);
    }

    [Fact]
    public void A_snapshot_fades_in_real_time_from_wherever_the_last_had_got_to()
    {
        Time.Scale = 0;
        var mixer = AudioMixer.Main!;
        var music = mixer["Music"].Gain;
        mixer.TransitionTo("MusicWithNoEffects", 1);
        Sim.RunFor(0.5);
        Assert.Equal(0.5, mixer["Duck2"].Gain, 0.001);
        // This snapshot leaves the music's gain as it was.
        Assert.Equal(music, mixer["Music"].Gain);

        mixer.TransitionTo("EffectsWithNoMusic", 1);
        Sim.RunFor(0.5);
        // The second fade sets out from 0.5 towards 1 and is halfway at 0.75. Starting from 0 or 1
        // instead would give 0.5 or 1.
        Assert.Equal(0.75, mixer["Duck2"].Gain, 0.001);
        Sim.RunFor(1);
        Assert.Equal((1, 0), (mixer["UI"].Gain, mixer["Music"].Gain));
    }

    [Theory]
    [InlineData(0, "not an Ogg Vorbis file")]
    [InlineData(5000, "cut short")]
    [InlineData(-10, "cut short")]
    public void A_broken_file_is_an_error_that_names_it(int bytesKept, string problem)
    {
        var file = Assets.Files.Read(Horn.Path);
        UseAssets();
        // A negative bytesKept counts from the end, so -10 drops the last ten bytes.
        Sim.AssetFiles.Write("sounds/Broken_1.ogg", file.AsSpan(0, bytesKept < 0 ? file.Length + bytesKept : bytesKept));

        var error = Assert.Throws<AssetException>(() => Assets.Get<AudioClip>("Broken_1"));
        Assert.StartsWith("sounds/Broken_1.ogg", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_linter_notices_a_missing_take_number_and_a_damaged_middle()
    {
        var file = Assets.Files.Read("sounds/Thunder_1.ogg");
        UseAssets();
        Sim.AssetFiles.Write("sounds/Whole_1.ogg", file);
        // The whole copy has to be written before this, since the same array is spoiled in place.
        file.AsSpan(file.Length / 2, 100).Clear();
        Sim.AssetFiles.Write("sounds/Damaged.ogg", file);

        Assert.Empty(Assets.Get<AudioClip>("Whole_1").Problems());
        // Both files load; Problems finds the damage. The two complaints are the name without a
        // number and the zeroed bytes.
        Assert.Equal(2, Assets.Get<AudioClip>("Damaged").Problems().Count());
    }
}
