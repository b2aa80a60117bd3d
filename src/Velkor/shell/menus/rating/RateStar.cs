namespace Velkor.UserInterface.Menus;

public sealed class RateStar : Component
{
    public void SetLit(bool isLit) => Node.Require<Image>().Color = isLit ? Color.White : Theme.Plum;
}
