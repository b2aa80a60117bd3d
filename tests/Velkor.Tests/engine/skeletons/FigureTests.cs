/*
 * Checks skeleton figures: their poses, what their slots show, their bounds, and the nodes and
 * colliders that follow their bones. Each test makes a figure, puts it in a known pose through an
 * animation, and compares bones or bounds with known places. PoseCount tells how often a figure
 * was posed, which shows whether costly work was put off until something measured it.
 */
namespace Velkor.Tests.Engine;

public class FigureTests : SkeletonTest
{
    [Fact]
    public void A_planted_foot_stays_flat_on_its_mark_while_the_hip_sinks_and_turns()
    {
        var figure = NewFigure();
        figure.Play(0, "crouch");

        AssertNear(new Vector2(0.1f, 0), figure.GetBone("foot").Position);
        Assert.Equal(0, AngleOf(figure, "foot"), Tolerance);
        Assert.True(figure.GetBone("shin").Position.X > 0.3f, "the knee bends forward");
    }

    [Fact]
    public void A_slot_shows_its_animation_before_what_code_chose_before_its_skin()
    {
        var figure = NewFigure();
        var weapon = figure.GetSlot("weapon");
        figure.Skin = "knight";
        Assert.Equal("sword", weapon.Shown);

        weapon.Show("elsewhere/torch");
        // Neither failed call may change anything: the torch is still the choice of code when the
        // tracks are cleared below.
        Assert.Throws<AssetException>(() => weapon.Show("spoon"));
        Assert.Throws<AssetException>(() => figure.Play(0, "juggle"));
        // The animation's sword hides the torch without replacing it, so clearing the tracks
        // brings the torch back, even under another skin.
        figure.Hold("swing", 0.6f);
        Assert.Equal("sword", weapon.Shown);

        figure.ClearTracks();
        figure.Skin = "default";
        Assert.Equal("elsewhere/torch", weapon.Shown);

        // Resetting drops what code chose, which leaves the default skin's club.
        figure.ResetSlots();
        Assert.Equal("club", weapon.Shown);
    }

    [Fact]
    public void A_figure_is_cut_off_at_the_ground_only_while_its_burying_slot_shows()
    {
        // With the hip at ground height, the legs hang below zero. The mound slot is empty at
        // first, so nothing is cut off until it shows a picture.
        UseFigure(("rigs/sunken.yaml", "{inherits: figure, bones: {hip: {at: [0, 0]}}, slots: {mound: {bone: root, buries: true}}}"));
        var figure = NewFigure("sunken");
        Assert.True(figure.LocalBounds.Bottom < -0.5f);

        figure.GetSlot("mound").Show("club");
        Assert.Equal(0, figure.LocalBounds.Bottom, Tolerance);
    }

    [Fact]
    public void Bounds_hold_the_posed_pictures_and_cameras_cull_without_posing()
    {
        Camera.CreateMain();
        var figure = NewFigure();
        figure.Node.At(16, 0).LocalScale = new Vector3(-1, 1, 1);
        figure.Play(0, "raise");
        Assert.False(figure.IsOnScreen);
        // Showing the torch widens the figure enough to reach the camera's view, and the answer
        // has to change without a pose.
        figure.GetSlot("weapon").Show("elsewhere/torch");
        Assert.True(figure.IsOnScreen);
        // Checked before Bounds is read below, because Bounds measures the posed pictures.
        Assert.Equal(0, figure.PoseCount);

        AssertNear(new Vector2(6.5f, 0.9f), figure.Bounds.Min);
        AssertNear(new Vector2(16, 1.1f), figure.Bounds.Max);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_follower_is_mirrored_with_its_skeleton_wherever_it_hangs(bool isChild)
    {
        var figure = NewFigure();
        figure.Node.At(5, 0).LocalScale = new Vector3(-1, 1, 1);
        figure.Play(0, "raise");
        // As a child the follower inherits the mirroring from the figure's node, while a node of
        // its own has to take it over from the skeleton.
        var node = isChild ? figure.AddFollower("hand") : new Node("Spark").Add(new BoneFollower(figure, "hand")).Node;
        Sim.Frame();

        AssertNear(new Vector2(4.5f, 1), node.XY);
        // The raised hand is turned by 90 degrees, which takes (1, -1) to (1, 1), and the mirror
        // makes that (-1, 1) from the hand at (4.5, 1).
        AssertNear(new Vector2(3.5f, 2), node.ToWorld(new Vector3(1, -1, 0)).XY());
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_bones_and_poses_for_a_collider_only_when_that_is_measured()
    {
        UseFigure(("units/soldier.yaml", """
            components:
              Skeleton: {skin: knight, rig: figure, startAnimation: swing, startLooping: false}
            children:
              Fist:
                components: {BoneFollower: {bone: hand}, CircleCollider: {}}
            """));
        var template = Assets.Get<Template>("units/soldier").Require<Skeleton>();
        var copy = template.Instantiate();
        // Read after the copy is made, so that only poses during the run are counted.
        var poses = copy.PoseCount;
        Sim.RunFor(1.1f);
        Assert.Equal(poses, copy.PoseCount);

        // Measuring the collider poses the skeleton now, at the end of the swing: the hand is half
        // a unit from (0, 1) at 10 degrees, about (0.492, 1.087).
        AssertNear(new Vector2(0, 1) + Maths.Direction(10) / 2, copy.Node.GetInChildren<Collider>()!.Bounds.Center);
        // The copy's swing must not have moved the template's bones.
        Assert.Equal(0, AngleOf(template), Tolerance);
        Assert.Equal("sword", template.GetSlot("weapon").Shown);
    }
}
