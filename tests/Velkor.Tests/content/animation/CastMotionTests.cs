namespace Velkor.Tests;

/// <summary>Measures the cast's clips as a viewer would judge them: where the feet and the weapon go, frame by frame.</summary>
public sealed class CastMotionTests : GameTest
{
    private const int Frames = 60;

    /// <summary>How far a foot on the ground may drift in one animation, in world units: a shuffle, not a skid.</summary>
    private const float Slip = 0.03f;

    /// <summary>How far below the ground a weapon's head may go, as a staff lying flat does.</summary>
    private const float Graze = 0.05f;

    [Theory]
    [InlineData("miner")]
    [InlineData("vivededuvo")]
    [InlineData("archer")]
    [InlineData("dariviva")]
    [InlineData("rerirari")]
    [InlineData("giant")]
    public void Planted_feet_hold_and_weapons_stay_out_of_the_ground(string rig)
    {
        var figure = new Skeleton(rig);
        Bone near = figure.GetBone("foot-near"), far = figure.GetBone("foot-far"), head = figure.GetBone("pickaxe1");
        figure.Hold(figure.Rig.Animations.First(animation => animation.Name.Contains("Stand")).Name, 0);
        var planted = MathF.Min(near.Position.Y, far.Position.Y) + 0.005f;

        var faults = new List<string>();
        foreach (var animation in figure.Rig.Animations)
        {
            // A run or a walk treads in place, its feet going back as fast as the unit goes forward.
            var treads = animation.Name.EndsWith("Run") || animation.Name.Contains("Walk");
            // Once thrown, the spear has left the hand, and its bone goes where it will.
            var throwsAt = animation.Name.EndsWith("Throw") ? animation.Events.First(e => e.Name == "Hit").Time : float.MaxValue;
            var slid = 0f;
            Vector2? nearBefore = null, farBefore = null;
            for (var i = 0; i <= Frames; i++)
            {
                var time = animation.Duration * i / Frames;
                figure.Hold(animation.Name, time);
                slid += Drift(near.Position, ref nearBefore) + Drift(far.Position, ref farBefore);
                if (time < throwsAt && head.Position.Y < -Graze) faults.Add($"{animation.Name}: the weapon is in the ground at {time:0.00} s");
            }
            if (!treads && slid > Slip) faults.Add($"{animation.Name}: a planted foot slides {slid:0.00}");
        }
        Assert.Empty(faults);

        float Drift(Vector2 foot, ref Vector2? before)
        {
            var drift = foot.Y < planted && before is { } last ? MathF.Abs(foot.X - last.X) : 0;
            before = foot.Y < planted ? foot : null;
            return drift;
        }
    }
}
