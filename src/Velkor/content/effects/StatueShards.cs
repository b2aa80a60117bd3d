namespace Velkor.Game.Effects;

/// <summary>A statue's own picture cut into blocks, which part to let light through, then fly and come to rest around its foot.</summary>
public sealed class StatueShards : Renderer
{
    private const int Columns = 3;
    private const int Rows = 4;

    /// <summary>How far a corner strays from the grid, as a share of a block.</summary>
    private const float Jitter = 0.24f;

    private const float WidestSeam = 0.11f;
    private const int CoatsOfLight = 5;
    private const float OutlineGrowth = 1.1f;
    private const float Gravity = 17;

    /// <summary>Blocks crumble as they fall, down to this share of their size.</summary>
    private const float LandedSize = 0.7f;

    /// <summary>The carving above the plinth, in the picture's coordinates. The plinth stays, as the ruin.</summary>
    private static readonly Rect Carving = new(-1.1f, 0.9f, 2.2f, 3.5f);

    private static readonly (int X, int Y)[] Around = [(0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1)];
    private static readonly Color Light = Color.Hex("#ff8a1e");
    private static readonly Color Outline = Color.Hex("#241a22");

    private readonly List<Block> blocks = [];
    private Node? picture;
    private Sprite stone = null!;
    private float? burstTime;

    /// <summary>From 0 to 1: how far the seams have opened.</summary>
    public float Strain { get; set; }

    public override Rect Bounds => ToWorld(new Rect(-8, -1, 16, 10));

    public void Cut(Node statuePicture, Sprite statueStone)
    {
        (picture, stone, burstTime) = (statuePicture, statueStone, null);
        // A point in the middle of every side as well as at every corner, so that no seam runs straight.
        var grid = new Vector2[2 * Columns + 1, 2 * Rows + 1];
        for (var y = 0; y <= 2 * Rows; y++)
        {
            for (var x = 0; x <= 2 * Columns; x++) grid[x, y] = GridPoint(x / 2f, y / 2f);
        }

        blocks.Clear();
        for (var y = 1; y < 2 * Rows; y += 2)
        {
            for (var x = 1; x < 2 * Columns; x += 2) blocks.Add(new Block([.. Around.Select(step => grid[x + step.X, y + step.Y])]));
        }
    }

    public void Burst() => burstTime = Time.Now;

    protected override bool TakesLight => true;

    protected override void Draw(DrawList list)
    {
        if (!picture.Exists()) return;

        list.Space = picture.WorldMatrix;
        if (burstTime is { } start) DrawFlying(list, Time.Now - start);
        else DrawStraining(list);
    }

    private Vector2 GridPoint(float column, float row)
    {
        var stray = new Vector2(Rng.Cosmetic.Range(-Jitter, Jitter), Rng.Cosmetic.Range(-Jitter, Jitter));
        var point = Carving.Min + Carving.Size * (new Vector2(column, row) + stray) / new Vector2(Columns, Rows);

        // The outer blocks reach the picture's edge, so that no horn or wing is left out.
        var whole = stone.WorldRect;
        return new Vector2(column == 0 ? whole.Left : column == Columns ? whole.Right : point.X, row == Rows ? whole.Top : point.Y);
    }

    /// <summary>Each block is laid, a little too small, on a copy of itself that has been made to shine.</summary>
    private void DrawStraining(DrawList list)
    {
        for (var coat = 0; coat < CoatsOfLight; coat++)
        {
            foreach (var block in blocks) DrawBlock(list, block, Matrix3x2.Identity, Light, blend: Blend.Additive);
        }

        list.Flash = 0.35f * MathF.Pow(Strain, 4);
        foreach (var block in blocks) DrawBlock(list, block, Matrix3x2.Identity, Color.White, inset: WidestSeam * Strain);
    }

    private void DrawFlying(DrawList list, float seconds)
    {
        foreach (var block in blocks)
        {
            DrawBlock(list, block, block.PoseAt(seconds, OutlineGrowth), Outline);
            DrawBlock(list, block, block.PoseAt(seconds, 1), Color.White);
        }
    }

    private void DrawBlock(DrawList list, Block block, Matrix3x2 pose, Color color, float inset = 0, Blend blend = Blend.Normal)
    {
        var whole = stone.WorldRect;
        var rim = block.Rim;
        for (var i = 0; i < rim.Length; i += 2)
        {
            list.Quad(stone, At(block.Middle), At(rim[i]), At(rim[i + 1]), At(rim[(i + 2) % rim.Length]), blend);
        }

        Corner At(Vector2 corner)
        {
            var point = Vector2.Lerp(corner, block.Middle, inset);
            return new Corner(Vector2.Transform(point, pose), (point - whole.Min) / whole.Size, color);
        }
    }

    private sealed class Block
    {
        private readonly Vector2 velocity;
        private readonly float spin;
        private readonly float flightSeconds;

        public Block(Vector2[] rim)
        {
            Rim = rim;
            Middle = rim.Aggregate(Vector2.Add) / rim.Length;
            velocity = new Vector2(1.8f * Middle.X + Rng.Cosmetic.Range(-1.2f, 1.2f), Rng.Cosmetic.Range(1.5f, 3) + 0.6f * Middle.Y);
            spin = Rng.Cosmetic.Range(-4f, 4f);

            var drop = Middle.Y - Rng.Cosmetic.Range(-0.2f, 0.2f);
            flightSeconds = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2 * Gravity * drop)) / Gravity;
        }

        public Vector2[] Rim { get; }

        public Vector2 Middle { get; }

        public Matrix3x2 PoseAt(float seconds, float size)
        {
            var t = MathF.Min(seconds, flightSeconds);
            var moved = velocity * t - new Vector2(0, Gravity * t * t / 2);
            return Matrix3x2.CreateScale(size * Maths.Lerp(1, LandedSize, t / flightSeconds), Middle)
                * Matrix3x2.CreateRotation(spin * t, Middle)
                * Matrix3x2.CreateTranslation(moved);
        }
    }
}
