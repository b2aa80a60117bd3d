/*
 * Records what the mixer sends to the output device and compares it with the decoded clips. The
 * constructor fits an AudioRecorder before the simulation starts, and each call to Record runs the
 * game for a while and returns interleaved stereo samples. Most tests play the same rain clip and
 * ask ShareOfRain how loudly it came through, while the music tests compare sample by sample.
 * Output lags by Delay, which has to be skipped before samples are matched.
 */
namespace Velkor.Tests;

/// <summary>What comes out of the loudspeakers.</summary>
public sealed class MixingTests : EngineTest
{
    /// <summary>The limiter holds one block back.</summary>
    private const int Delay = 2 * SoftwareMixer.BlockFrames;

    private readonly AudioRecorder recorder;

    public MixingTests()
    {
        Sim.AudioDevice = recorder = new AudioRecorder(Sim);
        Sim.Start();
        // With the camera at the origin, the x of a source is also its distance from it.
        Camera.CreateMain().Node.Position = Vector3.Zero;
    }

    /// <summary>A steady sound.</summary>
    private static AudioClip Rain => Assets.Get<AudioClip>("RainLoop_1");

    private static float[] Decode(AudioClip clip)
    {
        var samples = new float[clip.Format.Frames * clip.Format.Channels];
        Assert.Equal(samples.Length, clip.Open(0).Read(samples));
        return samples;
    }

    private static AudioSource Play(AudioSource source, float x = 0)
    {
        // The clip has to be set before Play, and rain is the default for tests that do not care.
        source.Clip ??= Rain;
        new Node("Source").At(x, 0).Add(source).Play();
        return source;
    }

    /// <summary>
    /// The mean square of the samples, so silence is exactly 0.
    /// </summary>
    private static double Power(IEnumerable<float> samples) => samples.Average(sample => (double)sample * sample);

    /// <summary>How much of the rain's opening is in a recording, on the left (0) or the right (1).</summary>
    private static double ShareOfRain(float[] heard, int side, int fromFrame = 0)
    {
        var rain = Decode(Rain);
        var frames = Enumerable.Range(fromFrame, (heard.Length - Delay) / 2 - fromFrame).ToArray();
        return frames.Sum(i => (double)heard[Delay + 2 * i + side] * rain[i]) / frames.Sum(i => (double)rain[i] * rain[i]);
    }

    /// <summary>
    /// Full gain up to 8 and none from 20 on, so at 14 it is (20 - 14) / (20 - 8) = 0.5 and at 17
    /// it is 3 / 12 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-8, 1)]
    [InlineData(14, 0.5)]
    [InlineData(-17, 0.25)]
    [InlineData(20.1, 0)]
    public void A_sound_fades_in_a_straight_line_with_distance_and_leans_to_its_side(float x, double gain)
    {
        Play(new AudioSource { SpatialBlend = 1, MinDistance = 8, MaxDistance = 20 }, x);
        var heard = recorder.Record(0.2);

        var (left, right) = (ShareOfRain(heard, 0), ShareOfRain(heard, 1));
        // Leaning moves power from one side to the other, so the root of the mean square of both
        // sides is the gain wherever the sound is.
        Assert.Equal(gain, Math.Sqrt((left * left + right * right) / 2), 0.001);
        if (gain > 0) Assert.Equal(Math.Sign(x), Math.Sign(right - left));
    }

    [Fact]
    public void The_least_important_of_too_many_sounds_waits_in_silence_and_comes_back_in_step()
    {
        // These take up every voice but are too faint to disturb the measurement. A higher
        // Priority number means less important, so the 101 below has to wait.
        var crowd = Enumerable.Range(0, Audio.MaxVoices).Select(_ => Play(new AudioSource { Volume = 1e-6f, Priority = 100 })).ToList();
        var last = Play(new AudioSource { Priority = 101 });

        // So many frames end on the edge of a block, where a voice can begin to the sample.
        var before = recorder.Record(SoftwareMixer.BlockFrames * HeadlessApp.FrameSeconds);
        Assert.True(last.IsPlaying);
        Assert.Equal(0, ShareOfRain(before, 0), 0.001);

        crowd[0].Stop();
        // Joined to the first recording, the rain must line up as though it had been audible all
        // along, so its clip position moved on while it waited.
        Assert.Equal(1, ShareOfRain([.. before, .. recorder.Record(1)], 0, fromFrame: before.Length / 2), 0.02);
    }

    [Fact]
    public void Music_is_heard_through_any_crowd_and_obeys_the_switch_without_being_given_a_group()
    {
        // Priority 0 puts the whole crowd ahead of an ordinary sound, yet the music still gets
        // through.
        for (var i = 0; i < Audio.MaxVoices; i++) Play(new AudioSource { Volume = 1e-6f, Priority = 0 });
        Play(new AudioSource { Clip = Assets.Get<MusicClip>("victory") });
        Assert.True(Power(recorder.Record(0.5)) > 1e-4);

        AudioMixer.Main!.TransitionTo("EffectsWithNoMusic", 0);
        // Thrown away, so that sound already on its way out is not measured.
        recorder.Record(0.1);
        Assert.True(Power(recorder.Record(0.2)) < 1e-9);
    }

    [Theory]
    [InlineData("victory")]
    [InlineData("battle-frost")]
    public void Music_seeks_and_loops_to_the_very_sample_even_while_a_frame_hangs(string key)
    {
        var clip = Assets.Get<MusicClip>(key);
        var whole = Decode(clip);
        // One to two seconds before the end, so a recording of three seconds passes the loop
        // point.
        var start = (int)clip.Length - 1;
        var source = Play(new AudioSource { Clip = clip, Loop = true });
        source.Time = start;
        Sim.Frame(0);

        var heard = recorder.RecordStall(3 * Audio.SampleRate);
        var gain = AudioMixer.Main!["Music"].Gain;
        const int fadeIn = 2048;
        // The opening samples are skipped because the sound is still fading in there.
        for (var i = fadeIn; i < heard.Length - Delay; i++)
        {
            // The index wraps round at the clip's end, so one sample lost or repeated at the seam
            // would put all later ones out of step.
            Assert.Equal(gain * whole[(2 * start * Audio.SampleRate + i) % whole.Length], heard[Delay + i], 1e-4f);
        }
    }

    [Fact]
    public void Paused_music_falls_silent_and_goes_on_from_where_it_faded()
    {
        var clip = Assets.Get<MusicClip>("victory");
        var source = Play(new AudioSource { Clip = clip });
        var before = recorder.Record(0.5);
        source.Pause();
        // The first half second after the pause is left out to give the fade time to finish.
        Assert.Equal(0, Power(recorder.Record(2).Skip(before.Length)));

        source.Play();
        var gain = AudioMixer.Main!["Music"].Gain;
        var ending = recorder.Record(0.5)[^8..];
        var whole = Array.ConvertAll(Decode(clip), sample => sample * gain);
        // The last samples heard are searched for in the scaled clip. Half a second before the
        // pause and half after it should put them near 1 s; a search without a match gives -1 and
        // fails.
        Assert.Equal(1, whole.AsSpan().IndexOf(ending) / 2.0 / Audio.SampleRate, 0.02);
    }

    [Fact]
    public void Music_can_be_joined_anywhere_also_in_its_first_and_last_moments()
    {
        var clip = Assets.Get<MusicClip>("victory");
        var whole = Decode(clip);
        var end = (int)clip.Format.Frames;

        foreach (var frame in new[] { 20, 735, 9000, end / 2, end - 700, end - 1, end })
        {
            var read = new float[512];
            var count = clip.Open(frame).Read(read);
            // Near the end fewer than 512 samples remain, and at the end itself both sides are
            // empty.
            Assert.Equal(whole.Skip(2 * frame).Take(read.Length), read[..count]);
        }
    }

    [Fact]
    public void A_loud_group_ducks_those_that_yield_to_it_for_as_long_as_it_sounds()
    {
        Play(new AudioSource { Group = AudioMixer.Main!["Duck3"] });
        var loud = Play(new AudioSource { Clip = Assets.Get<AudioClip>("BeamLoop_1"), Volume = 1.5f, Group = AudioMixer.Main["Duck1"] });
        var during = recorder.Record(1);
        loud.Stop();
        var after = recorder.Record(1.5);

        Assert.InRange(ShareOfRain(during, 0), 0.5, 0.65);
        // Two seconds in is one second after the loud sound stopped, which leaves the ducking time
        // to let go.
        Assert.Equal(1, ShareOfRain([.. during, .. after], 0, fromFrame: 2 * Audio.SampleRate), 0.01);
    }

    [Fact]
    public void One_shots_overlap_and_are_scaled_by_their_source()
    {
        var source = new Node("Source").Add(new AudioSource { Volume = 0.5f });
        source.PlayOneShot(Rain);
        source.PlayOneShot(Rain, 0.5f);
        // Both start together and add up: 0.5 * 1 + 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75, ShareOfRain(recorder.Record(0.2), 0), 0.001);

        source.Node.Destroy();
        recorder.Record(0.05);
        Assert.Equal(0, Power(recorder.Record(0.1)));
    }

    [Fact]
    public void A_mix_far_too_loud_is_turned_down_rather_than_clipped()
    {
        Play(new AudioSource { Volume = 60 });
        var heard = recorder.Record(0.5);

        Assert.InRange(heard.Max(MathF.Abs), 0.9f, Limiter.Ceiling + 1e-4f);
        var share = ShareOfRain(heard, 0);
        // The part of the recording's power that a scaled copy of the clip accounts for. Clipping
        // would add distortion that does not follow the clip and pull this below 1.
        var likeness = share * share * Power(Decode(Rain).Take(heard.Length / 2)) / Power(heard);
        Assert.True(likeness > 0.95, $"Only {likeness:P0} of what is heard is the clip");
    }
}
