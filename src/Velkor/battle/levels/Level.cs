namespace Velkor.Game.Levels;

/// <summary>
/// A battle as a designer wrote it, and the rules that run it frame by frame. Missions, tournaments, lessons and set pieces are subclasses
/// that replace some of the hooks. Texts are terms.
/// </summary>
public partial class Level : Component
{
    public string title = "";

    /// <summary>A mission's has a term on each line.</summary>
    public string description = "";

    public string toWin = "";

    /// <summary>Shown after a defeat.</summary>
    public string tip = "";

    public string winMessage = "";
    public LEVEL_TYPE levelType;
    public GOLD_DISTRIBUTION_TYPE goldDistrubtionType;
    public int additionalMaxPopulation;
    public TeamVariables friendlyTeam = new();
    public TeamVariables enemyTeam = new();

    /// <summary>Only the first is given.</summary>
    public LootBoxItem[] rewards = [];

    /// <summary>In place of the picture on the second train button.</summary>
    public Sprite? recruitSprite;

    public bool hasBarricades;
    public bool hasBarricadesInFrontOfBases;
    public float barricadeInFrontOfBasesOffsetFromStatue = 6;

    /// <summary>New units appear this far in front of their castle.</summary>
    public float spawnXOffset;

    /// <summary>Training ends at the next step.</summary>
    public bool isDebugLevel, hasReallyImmediateNoWaitBuildTime;

    /// <summary>Training goes nine times as fast.</summary>
    public bool hasInstantBuild;

    /// <summary>Those of the difficulty being played, from the load on.</summary>
    public GameSaveData.DifficultyModifiers difficultyModifiers = new();

    /// <summary>The opponent who leads the enemy, if it has a face.</summary>
    public Personality? personality;

    [NotCopied]
    public TeamAi? enemyAi;

    /// <summary>Null outside a battle.</summary>
    public static Level Instance { get; internal set; } = null!;

    protected static GameController Battle => GameController.Instance;

    protected static Team Friends => Battle.FriendlyTeam;

    protected static Team Enemies => Battle.EnemyTeam;

    protected static Hud Hud => Battle.Hud;

    /// <summary>Late, so that the parallax follows whatever moved the camera this frame.</summary>
    protected override int RunOrder => 100;

    /// <summary>True while a lesson is telling the player what to do, and other advice should keep quiet.</summary>
    public virtual bool IsGuidingThePlayer => false;

    public virtual GAME_TYPE GetGameType() => GAME_TYPE.CAMPAIGN;

    public virtual string Objective() => levelType switch
    {
        LEVEL_TYPE.STANDARD => "Destroy The Enemy Statue",
        LEVEL_TYPE.ATTACK => "Destroy The Enemy Statue Before Sunset",
        LEVEL_TYPE.DEFENCE => "Survive until Sunset",
        _ => "",
    };

    /// <summary>Called once everything is in place, before play starts.</summary>
    public virtual void Initialize() { }

    public virtual bool CanActivateAchievements() => true;

    public virtual bool IsUnitBuildHudEnabled() => Time.Scale == 1;

    public virtual Unit SpawnUnit(Team team, Unit.Type type)
    {
        var unit = team.BuildUnit(type);
        unit.SetMultipliers(1, 1);
        return unit;
    }

    public virtual void Restart()
    {
        switch (GetGameType())
        {
            case GAME_TYPE.CAMPAIGN:
                Battle.CountLostTime();
                SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
                break;
            case GAME_TYPE.SAGA:
                SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
                break;
            case GAME_TYPE.TOURNAMENT:
                TournamentData.FinishTournament();
                SceneLoader.LoadScene(SceneNames.Tournament);
                break;
        }
    }

    public override IEnumerable<string> Problems()
    {
        string?[] texts = [title, .. description.Split('\n'), toWin, tip, winMessage];
        var groups = friendlyTeam.spawnGroups.Concat(enemyTeam.spawnGroups);
        var terms = texts.Concat(groups.SelectMany(group => new[] { group.message, group.hasWarning ? group.warningMessage : null }));
        return terms.Where(term => !string.IsNullOrEmpty(term) && Terms.Find(term) is null).Select(term => $"'{term}' is not a term");
    }

    protected sealed override void OnFrame()
    {
        if (GameController.IsReady()) UpdateLevel();
    }

    /// <summary>Every frame, once the battle is ready.</summary>
    protected virtual void UpdateLevel()
    {
        if (Battle.HasEnded)
        {
            EndOfGameCheeringAndStatueFall();
            return;
        }

        if (!pauseSpawnGroups) spawnGroupTimer += Time.Delta;
        if (Battle.HasStarted) enemyAi?.Update();
        UpdateWinCondition();
        UpdateSpawnGroups();
        UpdateStanceTips();
    }

    protected override void OnLateFrame() => UpdateBackgroundParallax();

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null!;
    }
}
