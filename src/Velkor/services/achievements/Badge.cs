namespace Velkor.Social;

/// <summary>
/// A medal put together from other pictures: a frame, what stands on it, and perhaps a number on a ribbon. Its pictures are loaded
/// when it is first shown, so that the first banner of a launch does not bring in those of every achievement.
/// </summary>
public sealed class Badge
{
    /// <summary>The width and height that the frames and all measures here are drawn for.</summary>
    public const float Size = 128;

    public required AssetReference<Sprite> Frame { get; init; }

    /// <summary>Back to front.</summary>
    public List<Piece> Pieces { get; init; } = [];

    public string? Number { get; init; }

    /// <summary>Every picture it is made of, frame first.</summary>
    public IEnumerable<AssetReference<Sprite>> Pictures => Pieces.SelectMany(piece => piece.Pictures).Prepend(Frame);

    /// <param name="Pictures">Laid on one another by their pivots, as the parts of a head are.</param>
    /// <param name="Size">The length of their longer side.</param>
    /// <param name="At">Where their middle lies, from the middle of the badge.</param>
    public sealed record Piece(
        List<AssetReference<Sprite>> Pictures,
        float Size,
        Vector2 At = default,
        float Angle = 0,
        bool Mirrored = false);
}
