/*
 * Loads the landscape, fits the battlefield's edges to it and slides the middle layer as the
 * camera moves. LoadBackground waits for the asset and passes it to BuildLayers, which measures
 * the ground, shifts the screen edges held in Battle and works out how far the hills may travel.
 * UpdateBackgroundParallax then turns the camera's x into a place within that travel.
 */
namespace Velkor.Game.Levels;

// Three layers: a sky that rides with the camera, hills that slide, and the ground, whose ends are the ends of the field.
public partial class Level
{
    /// <summary>The middle layer slides a little past each end, so that its edge never shows.</summary>
    private const float ParallaxOverrun = 0.05f;

    public AssetReference<Landscape>? landscape;

    private Rect foregroundBounds;
    private Rect middlegroundMovingArea;

    public static event Action? OnBackgroundLoaded;

    public Node? backgroundObject { get; private set; }

    public Node? middlegroundObject { get; private set; }

    public Node? foregroundObject { get; private set; }

    /// <summary>The landscape's light on the stage, while its layers stand.</summary>
    protected StageLighting? stageLighting { get; private set; }

    public void UpdateBackgroundParallax()
    {
        // The layers are missing before loading ends and after a failed load, and
        // DestroyBackground leaves the properties set, hence Exists() and not a null check.
        if (!foregroundObject.Exists() || !middlegroundObject.Exists()) return;

        var view = Battle.GameCamera;
        // Gives 0 when the view's left edge meets the ground's left end, and 1 when its right edge
        // meets the right end. With ground from 0 to 60 and a view 20 wide, the camera runs from
        // 10 to 50, so x = 30 gives 0.5.
        var progress = Maths.InverseLerp(foregroundBounds.Left + view.ScreenWidth / 2, foregroundBounds.Right - view.ScreenWidth / 2, view.Node.X);
        middlegroundObject.X = middlegroundMovingArea.Left + progress * middlegroundMovingArea.Width;
    }

    protected virtual IEnumerator<Wait> LoadBackground()
    {
        var began = Time.Real;
        if (landscape?.LoadAsync() is { } load)
        {
            yield return Wait.For(load);
            // A failed load is only logged. The hook and the event below still run, so neither
            // proves that the layers exist.
            if (load.Exception?.InnerException is { } failure) Log.Error($"[LoadLevel] {failure.Message}");
            else BuildLayers(load.Result);
        }

        PostBackgroundLoad();
        OnBackgroundLoaded?.Invoke();
        Log.Info($"[LoadLevel] Background loaded in {(Time.Real - began) * 1000:F0} ms");
    }

    protected virtual void PostBackgroundLoad() { }

    protected virtual void DestroyBackground()
    {
        backgroundObject?.DestroyNow();
        middlegroundObject?.DestroyNow();
        foregroundObject?.DestroyNow();
    }

    private static Node Label(Node layer, string name)
    {
        layer.Name = layer.Tag = name;
        return layer;
    }

    /// <summary>
    /// The ground's bounds set the ends of the field, so a piece that must not widen it needs the
    /// NotInBounds tag; clouds and animated pieces are left out anyway.
    /// </summary>
    private static Rect Measure(Node layer) =>
        layer.GetAllInChildren<SpriteRenderer>()
            .Where(piece => piece.Node.Tag != "NotInBounds" && piece.Node.Get<Cloud>() is null && piece.Node.Get<Animator>() is null)
            .Aggregate(default(Rect), (bounds, piece) => bounds.Union(piece.Bounds));

    private void BuildLayers(Landscape country)
    {
        backgroundObject = Label(country.BuildBackground(), "Background");
        backgroundObject.SetParent(Battle.GameCamera.Node);
        backgroundObject.LocalPosition = backgroundObject.LocalPosition with { X = 0 };

        foregroundObject = Label(country.BuildForeground(), "Foreground");
        stageLighting = foregroundObject.Add(new StageLighting { Ambient = country.StageLight });
        foregroundBounds = Measure(foregroundObject);
        Battle.screenEdgeLeft.X += foregroundBounds.Left - Battle.FieldLeft;
        Battle.screenEdgeRight.X += foregroundBounds.Right - Battle.FieldRight;
        Battle.ScreenEdgeSet = true;

        middlegroundObject = Label(country.BuildMiddleground(), "Middleground");
        var hills = Measure(middlegroundObject);
        middlegroundObject.X += foregroundBounds.Left - hills.Left;
        // With ground 60 wide and hills 40 wide, the travel is 20.1: the hills start 0.05 beyond
        // the ground's left end and finish 0.05 beyond its right.
        middlegroundMovingArea = new Rect(middlegroundObject.X - ParallaxOverrun, 0, foregroundBounds.Width - hills.Width + 2 * ParallaxOverrun, 0);
    }
}
