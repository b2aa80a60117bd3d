namespace Velkor.UserInterface;

/// <summary>Follows the shape of the main camera's view, in every frame that has one.</summary>
public abstract class AspectRatioRule : Component
{
    protected abstract void Apply(float aspect);

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera) Apply(camera.Aspect);
    }
}

/// <summary>Takes the scale of the last group whose threshold the aspect exceeds.</summary>
public sealed class AspectRatioScaler : AspectRatioRule
{
    public readonly record struct ScaleGroup(float min, float scale);

    public List<ScaleGroup> groups = [];

    protected override void Apply(float aspect)
    {
        var scale = 1f;
        foreach (var group in groups)
        {
            if (aspect > group.min) scale = group.scale;
        }
        Node.SetScale(scale);
    }
}

/// <summary>Shrinks as the view grows wider than a base aspect; inverted, it grows.</summary>
public sealed class RectScaler : AspectRatioRule
{
    public float scalingFactor = 1.69f;
    public float exponent = 1;
    public bool invert;
    public float baseAspectRatio = 1.74f;
    public float baseScale = 1;
    public float maxScale = 2;

    protected override void Apply(float aspect)
    {
        var excess = aspect - baseAspectRatio;
        // The reciprocal runs off to infinity at the base aspect, and would come back negative below it.
        var scale = !invert && excess <= 0 ? maxScale : baseScale + MathF.Pow((invert ? excess : 1 / excess) * scalingFactor, exponent);
        Node.SetScale(float.IsNaN(scale) ? baseScale : Math.Min(maxScale, scale));
    }
}

public sealed class SetRectHeightBasedOnAspectRatio : AspectRatioRule
{
    public float minAspectRatio, maxAspectRatio, minHeight, maxHeight;

    protected override void Apply(float aspect) =>
        Node.Sized(height: Maths.Lerp(minHeight, maxHeight, Maths.InverseLerp(minAspectRatio, maxAspectRatio, aspect)));
}

public sealed class SetGridConstraintBasedOnAspectRatio : AspectRatioRule
{
    public float ratioToStartUsing4Columns = 1.3333334f;

    protected override void Apply(float aspect) => Node.Require<GridLayout>().Columns = aspect > ratioToStartUsing4Columns ? 4 : 2;
}

/// <summary>Shows its target only in views narrower than an aspect, or only in wider ones.</summary>
public sealed class AspectRatioDisabler : AspectRatioRule
{
    public float aspectRatio;
    public Node target = null!;
    public bool ifLessThan = true;

    protected override void Apply(float aspect) => target.SetActive(ifLessThan ? aspect < aspectRatio : aspect > aspectRatio);
}

/// <summary>Sets the main camera's vertical field of view by its aspect.</summary>
public sealed class CameraSetConstantWidth : AspectRatioRule
{
    public float fieldOfViewMin = 18, fieldOfViewMax = 24;
    public float aspectRatioMin = 1.3333334f, aspectRatioMax = 2.2222223f;

    protected override void Apply(float aspect) =>
        Camera.Main!.FieldOfView = Maths.Lerp(fieldOfViewMin, fieldOfViewMax, Maths.InverseLerp(aspectRatioMin, aspectRatioMax, aspect));
}
