namespace Velkor.Store.Skins;

public sealed partial class StatueSkinDisplay
{
    /// <summary>Readies a statue for a menu: no crown, and the sash that the player's skins earn, without its powers.</summary>
    public static StatueSashView? SetupSash(Node? statue)
    {
        if (!statue.Exists() || statue.Get<Statue>() is null) return null;

        statue.GetInChildren<CrownView>()?.HideCrowns();
        if (statue.GetInChildren<StatueSashView>(includeInactive: true) is not { } sash) return null;

        sash.SetupSkinSash(direction: 1);
        sash.Enabled = false;
        return sash;
    }
}
