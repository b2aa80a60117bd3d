namespace Velkor.Store.Skins;

/// <summary>Shows a piece of gear off its wearer, as large as a square box allows.</summary>
public sealed class GearPicture : Component
{
    private const float DiagonalAngle = -40;
    private const float DiagonalScale = 1.3f;

    /// <summary>A statue is known by its head, so only its upper part is shown, this much larger.</summary>
    private const float BustScale = 1.75f;

    private Image image = null!;

    /// <summary>The picture on show, if any.</summary>
    internal Sprite? Shown => image.Node.ActiveSelf ? image.Sprite : null;

    public static GearPicture AddTo(SceneObject parent, float size)
    {
        var box = parent.AddBox("Gear").Square(size);
        return box.Add(new GearPicture { image = box.AddImage("Picture").PassThrough().KeepAspect().Fill() });
    }

    /// <summary>The last of a skin's pictures for one slot, in the skin's colours. Null if it has none.</summary>
    public static Sprite? Finest(Skin skin, string[] attachments) =>
        attachments is [.., { Length: > 0 } finest] ? Assets.Find<Sprite>(finest)?.Recolored(skin.palette) : null;

    /// <summary>Shows the one piece that stands for a skin.</summary>
    public void Show(BaseSkin skin)
    {
        Node.GetOrAdd<Mask>().Enabled = skin is StatueSkin;
        image.Pivot(skin is StatueSkin ? Align.Top : Align.Center).Fill();
        if (skin is StatueSkin statue)
        {
            Show(statue.icon, isWeapon: false);
            image.Node.SetScale(BustScale);
            return;
        }

        var isWeapon = skin.Wearer is Unit.Type.MINER or Unit.Type.VIVEDEDUVO or Unit.Type.GIANT;
        Show(SkinShop.GetSpriteForSkin(skin.Wearer, (Skin)skin), isWeapon);
    }

    /// <summary>A weapon is long, and so lies along the box's diagonal.</summary>
    public void Show(Sprite? piece, bool isWeapon)
    {
        image.Sprite = piece;
        image.Node.SetActive(piece is not null);
        image.Node.Angle = isWeapon ? DiagonalAngle : 0;
        image.Node.SetScale(isWeapon ? DiagonalScale : 1);
    }
}
