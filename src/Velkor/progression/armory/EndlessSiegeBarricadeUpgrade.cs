/*
 * Buying trades one upgrade point for the barricade, gold and healing, saves the run and fills the
 * box; the object shows itself only in endless mode.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The endless mode's own upgrade: a barricade for the coming night, with gold and fresh bandages thrown in.</summary>
public sealed class EndlessSiegeBarricadeUpgrade : Component
{
    private const int GoldGiven = 500;

    public UpgradeBox box = null!;

    public void Buy()
    {
        // The flag is tested first, so pressing again with a barricade in hand never reaches the
        // spending of a point.
        if (EndlessSiegeData.HasBarricade || !GameSaveData.SpendUpgradePoint())
        {
            SoundManager.PlaySoundUserInterface("Error");
            return;
        }

        EndlessSiegeData.HasBarricade = true;
        EndlessSiegeData.Gold += GoldGiven;
        EndlessSiegeData.HealAllUnits();
        // Saving follows all three changes, so that the barricade, gold and healing are stored
        // together.
        EndlessSiegeData.Save(sync: true);
        Log.Info("Just upgraded barricade");
        AchievementsData.Unlock(AchievementsData.AchievementType.ENDLESS_SIEGE_BARRICADE);
        SoundManager.PlaySoundUserInterface("ArmoryUpgrade");
        ShowProgress();
    }

    protected override void OnStart()
    {
        ShowProgress();
        Node.SetActive(GameSaveData.IsInEndlessSiegeMode());
    }

    private void ShowProgress() => box.Fill = EndlessSiegeData.HasBarricade ? 1 : 0;
}
