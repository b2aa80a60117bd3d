namespace Velkor.Dev;

/// <summary>Enters a weekly mission as its start panel would, and spends the points that it grants.</summary>
internal static class MissionPlayer
{
    private const string Prefix = "Saga/";

    public static int? NumberOf(string level) =>
        level.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) && int.TryParse(level[Prefix.Length..], out var number) ? number : null;

    public static void Enter(int mission, GameSaveData.DIFFICULTY difficulty)
    {
        var briefing = Assets.Get<Template>($"Levels/{Prefix}{mission}").Require<MissionBriefing>();
        MissionsController.Instance!.StartLevel(mission, difficulty);
        GameSaveData.PrepareSlotForBattle(GameSaveData.SagaSlot, briefing.upgradePoints, difficulty);
        CampaignPlayer.SpendPoints();
    }
}
