namespace Velkor.Engine;

/// <summary>The running canvases.</summary>
internal static class Canvases
{
    private static List<Canvas> running = [];
    private static List<Canvas> sorted = [];

    /// <summary>Those that are drawn by themselves, in the order they are drawn.</summary>
    public static List<Canvas> BackToFront
    {
        get
        {
            running.StableSort(static (a, b) => RankOf(a).CompareTo(RankOf(b)));
            sorted.Clear();
            foreach (var canvas in running)
            {
                if (!canvas.IsDrawnByCanvas) sorted.Add(canvas);
            }
            return sorted;
        }
    }

    public static void Add(Canvas canvas) => running.Add(canvas);

    public static void Remove(Canvas canvas) => running.Remove(canvas);

    public static void Refresh()
    {
        for (var i = 0; i < running.Count; i++) Log.Guard(static canvas => canvas.Rebuild(), running[i]);
    }

    private static (bool, int, int, int, float, int) RankOf(Canvas canvas)
    {
        var camera = canvas.ViewCamera;
        var nearness = camera is null ? 0 : -Vector3.Dot(canvas.Node.Position, camera.Forward);
        return (canvas.IsOverlay, camera?.Depth ?? 0, (int)canvas.SortingLayer, canvas.Order, nearness, canvas.Age);
    }
}
