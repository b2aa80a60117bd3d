namespace Velkor.Game.Modes.Missions;

/// <summary>The weekly missions: which are won and how, and which is being played.</summary>
public partial class MissionsController(IMissionsData missionsData, ISagaSaveData saveData)
{
    private const int NeverCompleted = -1;
    private const int StarsForAMission = 1;

    private static MissionsController? _instance;
    private static bool _initStarted;

    private readonly MissionsSessionState _sessionState = new();

    /// <summary>Null while <see cref="Init"/> runs and after it has failed. If it was never started, the controller is built now.</summary>
    public static MissionsController? Instance =>
        _initStarted ? _instance : _instance ??= new(Assets.Get<MissionsData>(Missions.MissionsData.AssetKey), new SagaSaveData());

    public static bool IsInitialized => _instance is not null;

    /// <summary>Tells a screen that waits for the controller that none will come.</summary>
    public static bool HasInitFailed { get; private set; }

    public IMissionsData MissionsData => missionsData;

    public int CompletedMissionsCount => saveData.SagaLevelsCompleted.Length;

    /// <summary>Whether the mission last won had been won before, on that difficulty or a higher one.</summary>
    public bool WasLastCompletionARepeat { get; private set; }

    /// <summary>The best difficulty of the mission last won before that win, or -1.</summary>
    public int PreviousDifficultyBeforeCompletion { get; private set; } = NeverCompleted;

    private SagaSaveData.SagaLevelGiftGiven CurrentGift => new(GetCurrentLevel(), GetCurrentDifficulty().ToString());

    public static async Task Init()
    {
        _initStarted = true;
        try
        {
            var calendar = await Assets.LoadAsync<MissionsData>(Missions.MissionsData.AssetKey);
            _instance ??= new MissionsController(calendar, new SagaSaveData());
        }
        finally
        {
            HasInitFailed = _instance is null;
        }
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget()
    {
        if (_instance is not null) _instance = new MissionsController(_instance.MissionsData, new SagaSaveData());
    }

    public void StartLevel(int level, GameSaveData.DIFFICULTY difficulty)
    {
        _sessionState.CurrentLevel = level;
        _sessionState.CurrentDifficulty = difficulty;

        const VelkorAnalytics.Event start = VelkorAnalytics.Event.GameStartMission;
        var parameters = new Dictionary<string, object> { ["level"] = level, ["difficulty"] = (int)difficulty };
        VelkorAnalytics.ReportEvent(start, parameters);
        VelkorAnalytics.ReportEvent($"{start}_{level}", parameters);
    }

    public int GetCurrentLevel() => _sessionState.CurrentLevel;

    public GameSaveData.DIFFICULTY GetCurrentDifficulty() => _sessionState.CurrentDifficulty;

    public MissionLevelCompletionStatus GetMissionCompletion(int level)
    {
        foreach (var won in saveData.SagaLevelsCompleted)
        {
            if (won.levelNumber == level) return new MissionLevelCompletionStatus(true, (GameSaveData.DIFFICULTY)won.highestDifficulty);
        }
        return default;
    }

    /// <summary>Whether the current mission has given its opening gift on the current difficulty.</summary>
    public bool GetMissionGiftGiven() => saveData.SagaLevelsGiftsGiven.Contains(CurrentGift);

    public void SetMissionGiftGiven()
    {
        if (GetMissionGiftGiven()) return;

        saveData.SagaLevelsGiftsGiven = [.. saveData.SagaLevelsGiftsGiven, CurrentGift];
        saveData.Save();
    }

    /// <summary>Records a win of the current mission. Even a repeat earns its star.</summary>
    public virtual LevelCompletedReturnData LevelCompleted()
    {
        const VelkorAnalytics.Event finish = VelkorAnalytics.Event.MissionLevelFinish;
        VelkorAnalytics.ReportEventWithDetail(finish, GetCurrentLevel());
        VelkorAnalytics.ReportEvent($"{finish}_{GetCurrentLevel()}");

        CompleteAndSaveMissionLevel(GetCurrentLevel(), GetCurrentDifficulty());
        return new LevelCompletedReturnData { ShouldGiveLevelReward = false, NumStarsToGive = StarsForAMission };
    }

    /// <summary>The mission whose crown the map should animate, or -1.</summary>
    public int LevelLastCompletedWithAnUnlockedCrown() => _sessionState.LvlJustUnlockedACrownAt;

    public void SetHasShownUnlockCrownAnimation() => _sessionState.LvlJustUnlockedACrownAt = MissionsSessionState.NoLevel;

    /// <summary>Throws if the text is no missions record.</summary>
    public void MergeInFromCloud(string missionsSaveData) => saveData.MergeIn(SagaSaveData.Parse(missionsSaveData));

    /// <summary>For the developer's key on the map.</summary>
    public void ResetCrowns()
    {
        saveData.SagaLevelsCompleted = [];
        saveData.SagaLevelsGiftsGiven = [];
        saveData.Save();
    }

    private void CompleteAndSaveMissionLevel(int level, GameSaveData.DIFFICULTY difficulty)
    {
        var won = new SagaSaveData.SagaLevelComplete(level, (int)difficulty);
        var completed = saveData.SagaLevelsCompleted;
        var before = completed.LastOrDefault(entry => entry.levelNumber == level);

        PreviousDifficultyBeforeCompletion = before?.highestDifficulty ?? NeverCompleted;
        WasLastCompletionARepeat = PreviousDifficultyBeforeCompletion >= (int)difficulty;
        _sessionState.LvlJustUnlockedACrownAt = level;

        saveData.SagaLevelsCompleted = before is null ? [.. completed, won] : Array.ConvertAll(completed, entry => entry.RaisedBy(won));
        saveData.Save();
    }

    public readonly record struct MissionLevelCompletionStatus(bool HasBeenCompleted, GameSaveData.DIFFICULTY HighestDifficultyCompletedAt);
}
