/*
 * Checks the rules for starting, replacing and clearing animations on a unit's tracks, and the
 * flinch laid over the body when it is hit. The constructor opens an empty field, and Dummy puts
 * one unit on the middle lane with its thinking off. Short simulated waits between calls matter,
 * because fading and the acceptance of a new flinch depend on elapsed time.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class UnitAnimationTests : BattleTest
{
    /// <summary>No rule of the unit's own plays on it.</summary>
    private const int SpareTrack = 2;

    public UnitAnimationTests() => StartEmptyField();

    [Fact]
    public void An_animation_restarts_only_for_another_name_or_speed_and_an_empty_name_clears_the_track()
    {
        var unit = Dummy(VIVEDEDUVO);
        var (stand, run) = (unit.standAnimations[0], unit.runAnimations[0]);
        var first = unit.PlayAnimation(stand, loop: true, track: SpareTrack);
        Sim.RunFor(0.2);

        // Null means the request was ignored: the same name at the same speed is already playing,
        // so the first entry runs on.
        Assert.Null(unit.PlayAnimation(stand, loop: true, track: SpareTrack));
        Assert.Same(first, unit.skeletonAnimation.Current(SpareTrack));
        Assert.NotNull(unit.PlayAnimation(stand, loop: true, timeScale: 2, track: SpareTrack));
        Assert.NotNull(unit.PlayAnimation(run, loop: true, timeScale: 2, track: SpareTrack));

        Assert.Null(unit.PlayAnimation("", loop: true, track: SpareTrack));
        Assert.Null(unit.skeletonAnimation.Current(SpareTrack));
    }

    [Fact]
    public void A_flinch_lies_over_the_body_fading_out_within_a_second_and_a_second_blow_cuts_in_only_after_a_moment()
    {
        var unit = Dummy(VIVEDEDUVO);
        unit.ApplyHitAnimation(0.5f, isFront: false, isHead: false);
        var flinch = unit.CurrentHitAnimation!;
        // A strength of 0.5 still picks the Small clip, while 0.501 below picks Big.
        Assert.Equal((Unit.HitTrack, "Hit-Backward-Mid-Small", 0.9f), (flinch.Track, flinch.Name, flinch.Alpha));

        Sim.RunFor(0.25);
        Assert.InRange(flinch.Alpha, 0.1f, 0.3f);
        unit.ApplyHitAnimation(0.501f, isFront: true, isHead: true);
        Assert.Same(flinch, unit.CurrentHitAnimation);

        // This brings the first flinch to 0.35 seconds. The same blow was ignored at 0.25, so the
        // earliest moment for a replacement lies between the two.
        Sim.RunFor(0.1);
        unit.ApplyHitAnimation(0.501f, isFront: true, isHead: true);
        Assert.Equal("Hit-Forward-Head-Big", unit.CurrentHitAnimation!.Name);
        // The flinch has its own track, so the standing animation underneath is not interrupted.
        Assert.True(unit.IsInStandAnimation());

        Sim.RunFor(1.2);
        Assert.Null(unit.CurrentHitAnimation);
        // The track may be empty or hold an entry without an animation; both count as cleared.
        Assert.Null(unit.skeletonAnimation.Current(Unit.HitTrack)?.Animation);
    }

    private static Unit Dummy(Unit.Type type) => Friends.Place(type, 0, BattlefieldPresenter.BattlefieldMiddle, thinks: false);
}
