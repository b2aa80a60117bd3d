/*
 * Shows the sprites of each folder together on one sheet: `Shots` groups the sprite keys by what
 * stands before their last slash, and `LayOut` spreads a group over the view as a grid.
 */
namespace Velkor.Dev;

/// <summary>A contact sheet of each folder of pictures.</summary>
internal sealed class ArtShots : IShotSource
{
    private const float ShareOfCell = 0.9f;

    public IEnumerable<Shot> Shots() => Assets.Keys<Sprite>()
        .GroupBy(key => key[..Math.Max(0, key.LastIndexOf('/'))])
        .Select(folder => new Shot($"art-{folder.Key.Replace('/', '-')}", _ => LayOut([.. folder])));

    private static void LayOut(string[] keys)
    {
        var view = Camera.CreateMain(Color.Hex("#7d8794")).VisibleArea;
        // Ten pictures at an aspect of 1.6 give the root of 16, so 4 columns and 3 rows.
        var columns = Maths.CeilToInt(MathF.Sqrt(keys.Length * Screen.Aspect));
        var cell = view.Size / new Vector2(columns, Maths.CeilToInt((float)keys.Length / columns));
        for (var i = 0; i < keys.Length; i++)
        {
            var picture = new Node(keys[i]).Add(new SpriteRenderer(keys[i]));
            var room = cell / picture.Bounds.Size;
            picture.Node.SetScale(MathF.Min(room.X, room.Y) * ShareOfCell);
            // The centre is read after scaling and before the move, so a picture whose pivot is
            // off its middle still sits mid-cell.
            picture.Node.XY = new Vector2(view.Left + (i % columns + 0.5f) * cell.X, view.Top - (i / columns + 0.5f) * cell.Y)
                - picture.Bounds.Center;
        }
    }
}
