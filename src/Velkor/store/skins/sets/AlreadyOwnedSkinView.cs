namespace Velkor.Store.Skins;

/// <summary>Marks a bundle's skin as owned already, with the gems that the bundle pays back for it.</summary>
public sealed class AlreadyOwnedSkinView : Component
{
    internal Label gemsReturned = null!;

    public void Setup(Skin skin, bool isPurchased)
    {
        Node.SetActive(isPurchased);
        gemsReturned.Text = $"+{skin.cost}";
    }
}
