namespace Velkor.Engine;

// Screen points are pixels from the bottom left; viewport points run from 0 to 1 across the camera's own view.
public sealed partial class Camera
{
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            var min = Vector2.Round(Viewport.Min * size);
            return new Rect(min, Vector2.Max(Vector2.Round(Viewport.Max * size), min + Vector2.One));
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The world rectangle that an orthographic camera shows.</summary>
    public Rect VisibleArea => Rect.Around(Vector2.Zero, ViewSizeAt(0)).Transformed(ViewToWorld.Flat());

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Node.Rotation);

    /// <summary>Gives x and y in pixels, to be divided by w, and z as the distance ahead of the camera.</summary>
    internal Matrix4x4 WorldToPixels
    {
        get
        {
            var (center, scale) = (PixelRect.Center, PixelRect.Height / ViewSizeAt(1).Y);
            var projection = FieldOfView is null
                ? new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, center.X, center.Y, 0, 1)
                : new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, center.X, center.Y, 1, 1, 0, 0, 0, 0);
            return Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation)) * projection;
        }
    }

    private Matrix4x4 ViewToWorld => Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);

    /// <summary>The width and height of the view in world units, some distance ahead.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var halfHeight = FieldOfView is { } angle ? distance * MathF.Tan(angle / 2 * Maths.DegToRad) : OrthographicSize;
        return new Vector2(Aspect, 1) * (2 * halfHeight);
    }

    public Vector2 WorldToScreen(Vector3 point)
    {
        var projected = Vector4.Transform(point, WorldToPixels);
        return new Vector2(projected.X, projected.Y) / projected.W;
    }

    public Vector2 ScreenToViewport(Vector2 point) => (point - PixelRect.Min) / PixelRect.Size;

    public Vector3 ViewportToWorld(Vector2 point, float distance) =>
        Vector3.Transform(((point - new Vector2(0.5f)) * ViewSizeAt(distance)).WithZ(distance), ViewToWorld);

    /// <summary>The world point under a screen point, some distance ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance) => ViewportToWorld(ScreenToViewport(point), distance);

    /// <summary>The point of the plane z = 0 under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 point)
    {
        var ray = ScreenRay(point);
        ray.Hits(new Plane(Vector3.UnitZ, 0), out var distance);
        return ray.At(distance).XY();
    }

    public Ray ScreenRay(Vector2 point)
    {
        var start = ScreenToWorld(point, 0);
        return new Ray(start, FieldOfView is null ? Forward : (ScreenToWorld(point, 1) - start).Normalized());
    }
}
