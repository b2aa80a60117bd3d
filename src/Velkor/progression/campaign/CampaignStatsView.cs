namespace Velkor;

/// <summary>What the player has to spend, as the campaign map shows it.</summary>
public sealed class CampaignStatsView(Label? gemsText, Label? upgradePointsText) : Component
{
    public void Setup(int gems, int upgradePoints)
    {
        gemsText?.SetNumber(gems);
        upgradePointsText?.SetNumber(upgradePoints);
    }
}
