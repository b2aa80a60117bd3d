namespace Velkor.UserInterface;

/// <summary>The round patches of the map that scenery must neither stand on nor hide.</summary>
/// <param name="pitch">The camera's, in degrees.</param>
public sealed class Clearings(float pitch)
{
    /// <summary>Pictures are narrower than their frames.</summary>
    private const float Fullness = 0.8f;

    /// <summary>Patches are filed under each row of this depth that they touch.</summary>
    private const float RowDepth = 4;

    private readonly Dictionary<int, List<(Vector2 Middle, float Radius)>> rows = [];

    public void Add(Vector3 place, float radius)
    {
        for (var row = RowOf(place.Z - radius); row <= RowOf(place.Z + radius); row++)
        {
            if (!rows.TryGetValue(row, out var patches)) rows[row] = patches = [];
            patches.Add((new Vector2(place.X, place.Z), radius));
        }
    }

    /// <summary>Whether a picture of some size could stand in a place, counting the ground behind it that it would cover.</summary>
    public bool HasRoom(Vector3 place, Vector2 size)
    {
        var depth = size.Y * Fullness / MathF.Sin(pitch * Maths.DegToRad);
        var covered = new Rect(place.X - size.X * Fullness / 2, place.Z, size.X * Fullness, depth);
        for (var row = RowOf(covered.Bottom); row <= RowOf(covered.Top); row++)
        {
            if (!rows.TryGetValue(row, out var patches)) continue;

            foreach (var (middle, radius) in patches)
            {
                if (Vector2.Distance(covered.ClosestPoint(middle), middle) < radius) return false;
            }
        }
        return true;
    }

    private static int RowOf(float z) => Maths.FloorToInt(z / RowDepth);
}
