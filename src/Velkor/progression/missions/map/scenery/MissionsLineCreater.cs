namespace Velkor.UserInterface;

/// <summary>Lays a smooth road through the guides, and hands the stretch that is in view to its renderer.</summary>
public sealed class MissionsLineCreater : Component
{
    /// <summary>Samples beyond each end of the visible stretch, so that its ends are not seen.</summary>
    private const int SpareSamples = 3;

    public MapRoad line = null!;
    public Node missionCardsRoot = null!;
    public MissionsScroll missionsScroll = null!;
    public int numPointsOnCurve = 1000;
    public float viewBuffer = 0.15f;

    private Vector3[] allCurvePoints = [];
    private float lastCameraZ;

    /// <summary>After the scroll view has moved the camera.</summary>
    protected override int RunOrder => 1;

    /// <summary>Evenly by segment along a Catmull-Rom path, whose ends are carried on straight.</summary>
    public static Vector3[] Sample(IReadOnlyList<Vector3> guides, int count)
    {
        if (guides.Count < 2) return [];

        Vector3[] knots = [2 * guides[0] - guides[1], .. guides, 2 * guides[^1] - guides[^2]];
        var samples = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var along = (float)i / count * (guides.Count - 1);
            var segment = (int)along;
            var t = along - segment;
            var (a, b, c, d) = (knots[segment], knots[segment + 1], knots[segment + 2], knots[segment + 3]);
            samples[i] = b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
        }
        return samples;
    }

    protected override void OnStart()
    {
        var guides = missionCardsRoot.GetAllInChildren<MissionsLineGuide>().ConvertAll(static guide => guide.Node.Position);
        allCurvePoints = Sample(guides, numPointsOnCurve);
        UpdateVisibleLine();
    }

    protected override void OnLateFrame()
    {
        if (!Maths.Approximately(missionsScroll.camera.Node.Position.Z, lastCameraZ)) UpdateVisibleLine();
    }

    private void UpdateVisibleLine()
    {
        lastCameraZ = missionsScroll.camera.Node.Position.Z;
        var (first, last) = (-1, -1);
        for (var i = 0; i < allCurvePoints.Length; i++)
        {
            if (!missionsScroll.IsInView(allCurvePoints[i].Z, viewBuffer)) continue;

            if (first < 0) first = i;
            last = i;
        }

        var (start, end) = (Math.Max(0, first - SpareSamples), Math.Min(allCurvePoints.Length, last + SpareSamples + 1));
        line.Points = first < 0 ? ArraySegment<Vector3>.Empty : new ArraySegment<Vector3>(allCurvePoints, start, end - start);
    }
}
