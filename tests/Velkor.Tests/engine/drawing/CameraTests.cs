/*
 * Checks how cameras convert between world and screen, for a flat view in part of the screen and
 * for a tilted view whose rays are followed to the ground.
 */
namespace Velkor.Tests.Engine;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void A_letterboxed_camera_maps_the_world_to_its_own_part_of_the_screen()
    {
        Screen.Resize(1000, 1000);
        var camera = Camera.CreateMain();
        camera.Node.X = 20;
        camera.Viewport = new Rect(0, 0.25f, 1, 0.5f);

        // The viewport is 1000 by 500 pixels, twice as wide as high, so a view 10 high is 20 wide
        // and reaches from 10 to 30 around x = 20.
        Assert.Equal(new Rect(10, -5, 20, 10), camera.VisibleArea);
        // The top right corner of the view. Screen y grows upwards, from 250 to 750 within the
        // viewport.
        AssertNear(new Vector2(1000, 750), camera.WorldToScreen(new Vector3(30, 5, 7)));
        AssertNear(new Vector2(10, -5), camera.ScreenToWorld(new Vector2(0, 250)));
    }

    [Fact]
    public void Rays_of_a_tilted_camera_meet_the_ground_where_it_is_shown()
    {
        var camera = Camera.CreateMain();
        camera.Node.At(0, 10, 0);
        camera.FieldOfView = 30;
        camera.Pitch = 45;
        var ground = new Plane(Vector3.UnitY, 0);

        Assert.Equal(45, camera.Pitch, 0.001f);
        // The 30 degree field reaches 15 to either side of the pitch, so the bottom edge looks 60
        // degrees down and the top edge 30.
        foreach (var (y, degreesDown) in new[] { (0, 60), (360, 45), (720, 30) })
        {
            var ray = camera.ScreenRay(new Vector2(900, y));
            Assert.True(ray.Hits(ground, out var distance));
            // From a height of 10, a ray 45 degrees down lands 10 ahead.
            Assert.Equal(10 / MathF.Tan(degreesDown * Maths.DegToRad), ray.At(distance).Z, 0.001f);
            AssertNear(new Vector2(900, y), camera.WorldToScreen(ray.At(distance)));
        }

        camera.Pitch = 0;
        // A level ray runs parallel to the ground and never meets it.
        Assert.False(camera.ScreenRay(Screen.Size / 2).Hits(ground, out var along));
        Assert.Equal(0, along);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}");
}
