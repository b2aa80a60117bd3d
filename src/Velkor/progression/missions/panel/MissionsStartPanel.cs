/*
 * Fills the mission panel and starts the mission it shows. Open stores the mission, sets the
 * texts, bullets, date and crowns, raises Opened and then shows the menu. The three difficulty
 * handlers pass through LoadLevel to the static Launch, which works on the stored level. Launch
 * readies the level, the save slot and the controller before it loads a scene.
 */
namespace Velkor.UserInterface;

/// <summary>Tells of one mission and the crowns won in it, and starts it on a difficulty.</summary>
public sealed partial class MissionsStartPanel : Component
{
    public Label title = null!, missionName = null!, objective = null!, date = null!;
    public Node normalCompleted = null!, hardCompleted = null!, insaneCompleted = null!;
    public Node normalCrownShadow = null!, hardCrownShadow = null!, insaneCrownShadow = null!;
    public MenuController menuController = null!;
    public MissionLevelDataCache? level;

    /// <summary>Raised with the mission each time the panel opens.</summary>
    public event Action<MissionLevelDataCache>? Opened;

    public static string FormatLocalizedDate(DateTime date) => MissionDates.Full(date);

    /// <summary>Makes the missions' slot a campaign of one battle, and leaves for it: by the armory, with points to spend.</summary>
    public static void Launch(MissionLevelDataCache? level, GameSaveData.DIFFICULTY difficulty)
    {
        // With no mission given, or while a scene is loading, nothing is touched, so a second
        // press cannot prepare the slot again.
        if (level is null || SceneLoader.IsLoading) return;

        Assets.Get<MissionsData>(MissionsData.AssetKey).LastLevelPlayed = level;
        LevelLoader.SetLevelToLoad($"Saga/{level.levelName}");
        GameSaveData.PrepareSlotForBattle(GameSaveData.SagaSlot, level.upgradePoints, difficulty);
        MissionsController.Instance!.StartLevel(level.index, difficulty);

        if (level.upgradePoints > 0) SceneLoader.LoadScene(SceneNames.Armory);
        else SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
    }

    public void Open(MissionLevelDataCache mission, DateTime unlockDate, MissionsController.MissionLevelCompletionStatus completion)
    {
        level = mission;
        title.SetWording(() => $"{Localization.Localize("Mission")} {mission.index:###}");
        missionName.SetWording(() => Localization.Localize(mission.title));
        objective.SetWording(() => Localization.Localize(mission.objective.Trim()));
        SetupDescriptionsOnStartMissionPanel(mission);
        SetUnlockDate(unlockDate);

        // Each mark is judged by itself: a best of HARD shows the normal and hard crowns and
        // leaves the insane one as its shadow.
        var best = completion.HighestDifficultyCompletedAt;
        MarkCrown(normalCompleted, normalCrownShadow, completion.HasBeenCompleted);
        MarkCrown(hardCompleted, hardCrownShadow, best >= GameSaveData.DIFFICULTY.HARD);
        MarkCrown(insaneCompleted, insaneCrownShadow, best >= GameSaveData.DIFFICULTY.INSANE);

        // Listeners run before the menu is shown, so the layout's battlefield is already drawn for
        // this mission by then.
        Opened?.Invoke(mission);
        menuController.Show();
    }

    public void SetupDescriptionsOnStartMissionPanel(MissionLevelDataCache mission)
    {
        // The count comes from the description as written, before localizing. With 3 lines and 5
        // places, places 0 to 2 are shown and 3 and 4 hidden. Inactive places are searched too, or
        // those hidden for a short mission would be missed by a longer one.
        var lineCount = PrepareDescriptionText(mission, localize: false).Count;
        foreach (var (line, bullet) in Node.GetAllInChildren<StartMissionBulletPointDescription>(includeInactive: true).Index())
        {
            // A place past the last line gets an empty text instead of an exception.
            bullet.text.SetWording(() => PrepareDescriptionText(mission, localize: true).ElementAtOrDefault(line) ?? "");
            bullet.Node.SetActive(line < lineCount);
        }
    }

    public void SetUnlockDate(DateTime unlockDate)
    {
        date.SetWording(() => FormatLocalizedDate(unlockDate));
        date.Node.SetActive(DevModeAccessMenu.IsInDevMode);
    }

    public void StartNormal() => LoadLevel(GameSaveData.DIFFICULTY.NORMAL);

    public void StartHard() => LoadLevel(GameSaveData.DIFFICULTY.HARD);

    public void StartInsane() => LoadLevel(GameSaveData.DIFFICULTY.INSANE);

    public void LoadLevel(GameSaveData.DIFFICULTY difficulty) => Launch(level, difficulty);

    private static void MarkCrown(Node crown, Node emptyPlace, bool isWon)
    {
        crown.SetActive(isWon);
        emptyPlace.SetActive(!isWon);
    }
}
