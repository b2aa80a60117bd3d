namespace Velkor.Game.Effects;

/// <summary>A crack that runs along the ground, forking as it goes, and fades. No two are alike.</summary>
public sealed class EarthquakeEffect : Component
{
    /// <summary>Steps are shares of the whole way. They shorten, so the crack leaps out and then creeps.</summary>
    private const float FirstLongestStep = 0.4f;

    private const float StepShrink = 0.6f;
    private const float LastLongestStep = 0.1f;
    private const float ForkChance = 0.75f;
    private const float FadeFrom = 2;
    private const float FadeSeconds = 2;

    private readonly List<Vector2> points = [];

    public LineRenderer lineRenderer = null!;
    public float upDownVariance = 0.15f;

    /// <summary>Stones and dust, thrown up at the crack's tip.</summary>
    public Particles? debris;

    /// <summary>Every line of the effect, the main one included.</summary>
    private List<LineRenderer> subCrackRenderers = [];

    private int direction;
    private float t;

    /// <param name="time">The seconds that the crack takes to reach its end.</param>
    public void Setup(Vector3 start, Vector3 end, float time)
    {
        (direction, t) = (Maths.Sign(end.X - start.X), 0);
        Node.Position = start with { Z = start.Y };
        PlanCourse(start.XY(), end.XY(), time);

        subCrackRenderers = Node.GetAllInChildren<LineRenderer>(includeInactive: true);
        foreach (var line in subCrackRenderers)
        {
            line.Points.Clear();
            line.InWorld = true;
            line.StartColor = line.EndColor = Color.Black;
            if (line != lineRenderer) line.Node.SetActive(false);
        }
    }

    protected override void OnDisabled() => CancelCalls();

    protected override void OnFrame()
    {
        t += Time.Delta;
        if (t <= FadeFrom) return;

        var faded = (t - FadeFrom) / FadeSeconds;
        var color = lineRenderer.StartColor.WithAlpha(1 - MathF.Min(faded * faded, 1));
        foreach (var line in subCrackRenderers) line.StartColor = line.EndColor = color;
    }

    private void PlanCourse(Vector2 start, Vector2 end, float time)
    {
        CancelCalls();
        points.Clear();
        var longestStep = FirstLongestStep;
        for (var share = 0f; share < 1; longestStep = MathF.Max(longestStep * StepShrink, LastLongestStep))
        {
            points.Add(Vector2.Lerp(start, end, share) + new Vector2(0, Rng.Cosmetic.Range(-1f, 1f) * upDownVariance));
            After(share * time, AddPoint);
            share += Rng.Cosmetic.Range(0, longestStep);
        }
    }

    private void AddPoint()
    {
        var shown = lineRenderer.Points;
        if (shown.Count >= points.Count - 1) return;

        shown.Add(points[shown.Count]);
        debris?.Node.XY = shown[^1];
        debris?.Emit(1);
        if (shown.Count >= 2 && Rng.Cosmetic.Value < ForkChance) AddSubCrack(points[shown.Count]);
    }

    private void AddSubCrack(Vector2 from)
    {
        if (subCrackRenderers.Find(line => !line.Node.ActiveSelf) is not { } fork) return;

        var way = new Vector2(direction * Rng.Cosmetic.Range(0.05f, 0.5f), Rng.Cosmetic.Range(-1, 1) * upDownVariance);
        fork.SetPoints(from, from + way);
        (fork.StartWidth, fork.EndWidth) = (0.04f, 0.01f);
        fork.Node.SetActive(true);
    }
}
