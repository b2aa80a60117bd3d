namespace Velkor.Store.Skins;

public partial class SkinShop : Component
{
    /// <summary>Raised after any completed store purchase, which may have changed what the player owns.</summary>
    public static event Action? RefreshSkins;

    internal static void RaiseRefreshSkins() => RefreshSkins?.Invoke();
}
