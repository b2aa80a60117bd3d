/*
 * Lights or dims a star by setting its image's tint and greyness together.
 */
namespace Velkor.UserInterface.Menus;

public sealed class RateStar : Component
{
    public void SetLit(bool isLit)
    {
        var image = Node.Require<Image>();
        image.Color = isLit ? Color.White : Theme.Lilac;
        image.Greyness = isLit ? 0 : 1;
    }
}
