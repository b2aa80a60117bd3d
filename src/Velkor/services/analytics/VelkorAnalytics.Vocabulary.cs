namespace Velkor.Analytics;

public static partial class VelkorAnalytics
{
    /// <summary>Sent by name, so renaming one breaks the reports that follow it.</summary>
    public enum Event
    {
        GameStart,
        GameStartCampaign,
        GameStartEndlessSiege,
        GameStartTournament,
        GameStartMission,
        GameWin,
        GameLose,
        InitiatePurchase,
        CompletePurchase,
        PlayMenuSagaButton,
        PlayMenuCampaignButton,
        PlayMenuEndlessSiegeButton,
        PlayMenuTournamentButton,
        CampaignLevelFinish,
        CampaignFinish,
        MissionLevelFinish,
        LoadScene,
        OpenShop,
        OpenGemShop,
        OpenItemShop,
        OpenSkinShop,
        OpenChestShop,
        StarsAward,
        TournamentStart,
        /// <summary>Never sent: a tournament round follows the last at once, and a new run can start as soon as one ends.</summary>
        TournamentSkipWait,
        TournamentWin,
        TournamentUnlock,
        TournamentUnlockAll,
        TournamentSelectAvatar,
        TournamentGiveUp,
        TournamentContinue,
        ChestOpen,
        ChestReceive,
        ItemBuy,
        SkinPurchase,
        SkinEquip,
        EndlessSiegeNightsSurvived,
        TutorialStep,
        GiveGems,
        GameModeMenuOpen,
        GameModeMenuOpenAfterBackButton,
        GameModeAreYouSureNotCampaignOpen,
        FirstGameModeDifficultySelected,
        SkipIntro,
        WatchAd,
        ShareHighlight,
        /// <summary>Never sent: every mode of the play menu is open from the first launch.</summary>
        GameModeLockedMessage,
        ItemShopChaosButton,
        ItemShopOrderButton,
        TransactionPending,
        TransactionInvalid,
        AdOpportunity,
        MainMenuReady,
        DailyTributeClaimed,
    }

    /// <summary>Sent by name.</summary>
    public enum UserProperty
    {
        NumberOfAppOpens,
        NumberOfInstalls,
        MakeUpGemsGiven,
    }
}
