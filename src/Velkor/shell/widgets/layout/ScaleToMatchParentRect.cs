namespace Velkor.UserInterface;

/// <summary>Scales a box of a fixed size until it is as wide or as tall as its parent, or just fits inside it.</summary>
public sealed class ScaleToMatchParentRect : Component
{
    private const float SmallestChange = 0.1f;

    public enum Dimension { Width, Height, Both }

    public Dimension dimensionToMatch;

    private Vector2 _lastMatched;

    public void Refresh() => Match();

    public void Match()
    {
        if (Node.Box.Parent is not { } parent) return;

        var change = Vector2.Abs(_lastMatched - parent.Rect.Size);
        if (dimensionToMatch == Dimension.Width && change.X < SmallestChange) return;
        if (dimensionToMatch == Dimension.Height && change.Y < SmallestChange) return;

        parent.Rebuild();
        _lastMatched = parent.Rect.Size;
        var ratio = _lastMatched / Node.Box.Rect.Size;
        var scale = dimensionToMatch switch
        {
            Dimension.Width => ratio.X,
            Dimension.Height => ratio.Y,
            _ => Math.Min(ratio.X, ratio.Y),
        };
        if (float.IsFinite(scale)) Node.SetScale(scale);
    }

    protected override void OnStart() => Match();

    protected override void OnFixedStep() => Match();
}
