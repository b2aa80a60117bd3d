namespace Velkor;

/// <summary>Gems for trying the shop out, in developer mode only.</summary>
public static class HackGems
{
    private const int Amount = 10000;

    public static void Give()
    {
        if (!DevModeAccessMenu.IsInDevMode) return;

        GemController.GiveGems(Amount, hasAnimation: true, "hackForFreeGems");
        ShopSaveData.Save();
    }
}
