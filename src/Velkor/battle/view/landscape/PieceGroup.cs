namespace Velkor.Game;

/// <summary>Pieces of one kind in a layer of a <see cref="Landscape"/>: a strip along it, some placed, some scattered.</summary>
public sealed class PieceGroup
{
    /// <summary>How far each length of a strip reaches over the next, so that no seam shows.</summary>
    private const float StripOverlap = 0.04f;

    /// <summary>Taken in turn.</summary>
    public List<string> Pictures { get; init; } = [];

    /// <summary>Greater is nearer. Among pieces of one depth, the lower is the nearer.</summary>
    public int Depth { get; init; }

    /// <summary>Repeats the first picture from one end of the layer to the other, mirrored in turn.</summary>
    public bool Strip { get; init; }

    /// <summary>Where pieces are placed; 0 is the middle of the layer.</summary>
    public List<float> X { get; init; } = [];

    /// <summary>How many pieces are scattered along the layer.</summary>
    public int Count { get; init; }

    /// <summary>One value, or the least and the most.</summary>
    public List<float> Y { get; init; } = [0];

    /// <inheritdoc cref="Y"/>
    public List<float> Scale { get; init; } = [1];

    /// <summary>Sails across the sky.</summary>
    public bool Drifts { get; init; }

    /// <summary>Drawn over the armies.</summary>
    public bool InFront { get; init; }

    /// <summary>The group's pieces in a layer of some width. None reaches past the layer's ends, which are measured by them.</summary>
    internal IEnumerable<Piece> Lay(Landscape landscape, float width, RandomSource random)
    {
        if (Strip) return LayStrip(landscape.Picture(Pictures[0]), width);

        // One piece to each equal stretch: scattered, but with no bare lengths or heaps.
        var scattered = Enumerable.Range(0, Count).Select(i => ((i + random.Value) / Count - 0.5f) * width);
        return X.Concat(scattered).Select((x, i) => Place(landscape.Picture(Pictures[i % Pictures.Count]), x, width, random));
    }

    private IEnumerable<Piece> LayStrip(Sprite picture, float width)
    {
        var count = (int)MathF.Ceiling(width / picture.WorldRect.Width);
        var step = (width - StripOverlap) / count;
        var stretch = (step + StripOverlap) / picture.WorldRect.Width;
        for (var i = 0; i < count; i++)
        {
            var position = new Vector2((i - (count - 1) / 2f) * step, Y[0]);
            yield return new Piece(this, picture, position, new Vector2(i % 2 == 0 ? stretch : -stretch, Scale[0]));
        }
    }

    private Piece Place(Sprite picture, float x, float width, RandomSource random)
    {
        var scale = random.Range(Scale[0], Scale[^1]);
        var inside = Math.Clamp(x, -width / 2 - picture.WorldRect.Min.X * scale, width / 2 - picture.WorldRect.Max.X * scale);
        return new Piece(this, picture, new Vector2(inside, random.Range(Y[0], Y[^1])), new Vector2(scale));
    }

    internal readonly record struct Piece(PieceGroup Group, Sprite Picture, Vector2 Position, Vector2 Scale);
}
