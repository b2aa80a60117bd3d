/*
 * Checks how rigs and clips written as YAML are read, inherited, altered and searched for
 * mistakes. A test that needs its own files passes them to UseFigure before it builds a figure or
 * loads an asset. It then holds a clip at one moment and reads bone angles, or reads the error or
 * problems that loading gives. The expected angles follow from the keys in SkeletonTest, so a
 * change there changes the numbers here.
 */
namespace Velkor.Tests.Engine;

public class RigTests : SkeletonTest
{
    /// <summary>
    /// The wave clip writes only half its cycle: arm 90 at 0, then the swapped pose, arm 0 and hand
    /// 90, at 0.5, and back to the first key at 1. The hand trails by 0.25, so at time 0 it shows
    /// the cycle's value for 0.75, halfway from 90 to 0, which is 45.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 45)]
    [InlineData(0.25f, 45, 0)]
    [InlineData(0.75f, 45, 90)]
    [InlineData(0.999f, 90, 45)]
    public void A_cycle_closes_on_its_first_key_with_swapped_and_trailing_bones(float time, float arm, float hand)
    {
        var figure = NewFigure();
        figure.Hold("wave", time);
        Assert.Equal(arm, AngleOf(figure), 0.5f);
        // A bone's angle includes its parent's, so the hand is expected at the sum of both.
        Assert.Equal(arm + hand, AngleOf(figure, "hand"), 0.5f);
    }

    [Fact]
    public void An_heir_renames_retimes_and_alters_clips_and_changes_inherited_slots()
    {
        UseFigure(("rigs/heir.yaml", """
            inherits: figure
            slots:
              weapon: sword
              cape: {bone: hip, before: arm}
            animations:
              Slow: {clip: swing, speed: 0.5, add: {arm: 5}, set: {hand: 0}}
            """));
        var heir = NewFigure("heir");
        var slow = heir.Hold("Slow", 0.5f).Animation;

        Assert.Equal([slow], heir.Rig.Animations);
        // Half speed doubles times: Hit moves from 0.5 to 1, and holding Slow at 0.5 shows swing
        // at 0.25, where the arm is at 25. Adding 5 and setting the hand to 0 gives 30 for both
        // bones.
        Assert.Equal(1, slow.Events.Single(moment => moment.Name == "Hit").Time);
        Assert.Equal(25 + 5, AngleOf(heir, "hand"), Tolerance);
        // The cape comes first because it is placed before the arm, and it shows nothing since it
        // names no picture.
        Assert.Equal([null, "sleeve", "sword"], heir.Slots.Select(slot => slot.Shown));
    }

    [Fact]
    public void A_clip_from_another_changes_its_keys_and_adds_new_ones_in_their_place()
    {
        UseFigure(
            ("rigs/heir.yaml", "{inherits: figure, clips: [moves, variant]}"),
            ("clips/variant.yaml", "{use: [moves], clips: {swing: {from: swing, keys: {0.5: {arm: 30}, 0.75: {hand: 10}}}}}"));
        var heir = NewFigure("heir");

        var swing = heir.Hold("swing", 0.5f).Animation;
        Assert.Equal(30, AngleOf(heir), Tolerance);
        Assert.Equal(["Begin", "Hit", "Sound", "End"], swing.Events.Select(moment => moment.Name));
        heir.Hold("swing", 0.75f);
        // The added key at 0.75 names only the hand, yet the arm is still at 30 there and not on
        // its way to 100 (which would give 65), so a new key holds the pose before it.
        Assert.Equal(30 + 10, AngleOf(heir, "hand"), Tolerance);
        heir.Hold("swing", 1);
        Assert.Equal(100, AngleOf(heir), Tolerance);
    }

    [Theory]
    [InlineData("clips/bad.yaml", "clips: {a: {from: lunge, keys: {}}}", "there is no clip 'lunge'")]
    [InlineData("rigs/bad.yaml", "bones: {tail: {parent: rump}}", "there is no bone 'rump'")]
    [InlineData("rigs/bad.yaml", "bones: {step: {parent: foot}}", "reaches for its own limb")]
    [InlineData("rigs/bad.yaml", "animations: {Run: sprint}", "there is no clip 'sprint'")]
    [InlineData("clips/bad.yaml", "clips: {a: {keys: {0: slumped}}}", "there is no pose 'slumped'")]
    [InlineData("clips/bad.yaml", "clips: {a: {keys: {1: setup, 0.5: setup}}}", "in order of time")]
    [InlineData("clips/bad.yaml", "poses: {a: {pose: a}}", "made from itself")]
    public void A_mistake_is_reported_with_its_file_and_line(string path, string line, string problem)
    {
        var isRig = path.StartsWith("rigs", StringComparison.Ordinal);
        UseFigure((path, $"inherits: {(isRig ? "figure" : "moves")}\n{line}"));

        var error = Assert.Throws<AssetException>(() => Assets.Get(isRig ? typeof(Rig) : typeof(ClipFile), "bad"));
        Assert.StartsWith($"{path}:2:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_linter_finds_missing_pictures_and_names_that_no_rig_has()
    {
        UseFigure(
            ("rigs/sloppy.yaml", "{inherits: figure, clips: [sloppy], skins: {knight: {show: {weapon: lance}}}}"),
            ("clips/sloppy.yaml", "clips: {a: {keys: {0: {arm: 1, amr: 1}}}}"));

        Assert.Empty(Assets.Get<Rig>("figure").Problems().Concat(Assets.Get<ClipFile>("moves").Problems()));
        // Single also proves that the rig does not repeat the problem of the clip file it uses.
        Assert.Contains("'lance'", Assert.Single(Assets.Get<Rig>("sloppy").Problems()));
        Assert.Contains("'amr'", Assert.Single(Assets.Get<ClipFile>("sloppy").Problems()));
    }
}
