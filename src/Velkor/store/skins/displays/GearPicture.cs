namespace Velkor.Store.Skins;

/// <summary>Shows a piece of gear off its wearer, as large as a square box allows.</summary>
public sealed class GearPicture : Component
{
    /// <summary>A piece this much taller than it is wide lies along the box's diagonal.</summary>
    private const float SlenderAspect = 1.8f;

    private const float DiagonalAngle = -40;
    private const float DiagonalScale = 1.3f;

    private Image image = null!;

    public static GearPicture AddTo(SceneObject parent, float size)
    {
        var box = parent.AddBox("Gear").Square(size);
        return box.Add(new GearPicture { image = box.AddImage("Picture").PassThrough().KeepAspect().Fill() });
    }

    /// <summary>The last of a skin's pictures for one slot, in the skin's colours. Null if it has none.</summary>
    public static Sprite? Finest(Skin skin, string[] attachments) =>
        attachments is [.., { Length: > 0 } finest] ? Assets.Find<Sprite>(finest)?.Recolored(skin.palette) : null;

    public void Show(Sprite? piece)
    {
        var isSlender = piece is not null && piece.Size.Y > piece.Size.X * SlenderAspect;
        image.Sprite = piece;
        image.Node.SetActive(piece is not null);
        image.Node.Angle = isSlender ? DiagonalAngle : 0;
        image.Node.SetScale(isSlender ? DiagonalScale : 1);
    }
}
