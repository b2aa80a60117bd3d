namespace Velkor.Game.Entities;

/// <summary>One side of a battle: its units, gold, training queue, stance and spells.</summary>
public sealed partial class Team : IShared
{
    /// <summary>The marker of this side's end of the field.</summary>
    public readonly Node castle;

    public readonly Node wall;

    /// <summary>+1 for the player's side, which starts on the left; -1 for the enemy.</summary>
    public readonly int direction;

    /// <summary>Destroyed, or null, on levels that do without it.</summary>
    public Statue? statue;

    public StatueSkin? statueSkin;
    public readonly Level.TeamVariables teamVariables;

    /// <summary>Every living unit but the castle archers, by type and then by arrival.</summary>
    public readonly List<Unit> units = [];

    /// <summary>The spells that are in effect.</summary>
    public readonly Dictionary<Item, Spell> spells = [];

    public Team enemyTeam = null!;
    public CastleArchers? castleArchers;
    public Unit? mostForwardUnit;

    /// <summary>The population of everyone but miners and healers.</summary>
    public int militaryPopulation;

    public int unitsLost;
    public float lastProjectileLaunchTime;
    public float lastTeamDamagedTime = float.MinValue;

    /// <summary>As <see cref="lastTeamDamagedTime"/>, but not counting units that went looking for the fight.</summary>
    public float lastTeamAgroedTime = float.MinValue;

    public float lastTimeUserControlHealed;

    private readonly Dictionary<Unit.Type, float> _unitCostModifiers = [];

    public Team(Node castle, Node wall, int direction, Statue statue, Level.TeamVariables teamVariables, StatueSkin? statueSkin)
    {
        (this.castle, this.wall, this.direction) = (castle, wall, direction);
        (this.statue, this.statueSkin, this.teamVariables) = (statue, statueSkin, teamVariables);
        statue.Init(this);
        units.Add(statue);

        TeamColours.Paint(wall, direction);
        foreach (var part in wall.GetAllInChildren<Renderer>())
        {
            RenderLayer.SetRenderLayer(part.Node, part.Node, 0);
            part.SortingLayer = SortingLayer.Stage;
        }
        if (!IsFriendly && !string.IsNullOrEmpty(teamVariables.sash))
        {
            statue.Node.GetInChildren<StatueSashView>(includeInactive: true)?.SetupSkinSash(direction);
        }
        foreach (var custom in teamVariables.customUnits)
        {
            if (custom.costModifier != 0) _unitCostModifiers[custom.unit] = custom.costModifier;
        }
    }

    public event Action<int>? goldChanged;

    public event Action<int>? populationChanged;

    public bool IsFriendly => direction > 0;

    public int Gold
    {
        get;
        set
        {
            field = value;
            goldChanged?.Invoke(value);
        }
    } = GameConstants.StartingGold;

    /// <summary>Counts queued units too.</summary>
    public int Population
    {
        get;
        set
        {
            field = value;
            populationChanged?.Invoke(value);
        }
    }

    /// <summary>The one unit steered by hand: by the player, or by a tournament opponent.</summary>
    public Unit? UnitSelected
    {
        get;
        set
        {
            var previous = field.OrNull();
            previous?.SetStar(false);
            field = value;
            value?.SetStar(true);
            previous?.UpdatePyroEffectIntensity();
            value?.UpdatePyroEffectIntensity();
        }
    }

    /// <summary>Two units behind the wall when the side has no army.</summary>
    public float AverageMilitaryPositionX { get; private set; }

    public bool VipUnitHasDied { get; set; }

    public Vector3 VipPositionAtDeath { get; set; }

    public int NumActiveArrows { get; set; }

    /// <summary>The coins that count toward this side's limit, from when they are due until they are gone.</summary>
    public int NumActiveSalvageDrops { get; set; }

    /// <summary>Stops the army AI, not the units' own.</summary>
    public bool IsAiDisabled { get; set; }

    /// <summary>Whether this is a tournament battle that the player entered with some avatar.</summary>
    public static bool PlayerHasAvatar(TournamentData.AvatarType avatar) =>
        GameSaveData.IsInTournamentMode() && TournamentData.GetAvatarType() == avatar;

    public void SetupCastleArchers()
    {
        if (teamVariables.hasCastleArchers) castleArchers = new CastleArchers(this);
    }

    public float CostModifierForUnit(Unit.Type type) => _unitCostModifiers.GetValueOrDefault(type, 1);

    public int NumberOfUnitsOfType(Unit.Type type)
    {
        var count = 0;
        foreach (var unit in units)
        {
            if (unit.type == type && !unit.IsDead()) count++;
        }
        return count;
    }

    public bool IsSpellActive(Item item) => spells.ContainsKey(item);

    public Spell? GetSpell(Item item) => spells.GetValueOrDefault(item);

    public bool HasLost() => VipUnitHasDied || statue.Exists() && statue.IsDead();

    public float GameEndCameraFocusPosition() => GameEndCameraFocus3DPosition().X;

    public Vector3 GameEndCameraFocus3DPosition() => VipUnitHasDied ? VipPositionAtDeath : statue.OrNull()?.Position ?? default;

    /// <summary>One fixed step.</summary>
    public void Update()
    {
        foreach (var formation in _formations) formation.Update();
        UpdateAverageMilitaryPosition();
        UpdateBuildQueues();
        castleArchers?.Update();

        mostForwardUnit = null;
        if (GameController.Instance.GameStillInProgress()) UpdateUnits();
        KeepFormation();
    }

    private void UpdateAverageMilitaryPosition()
    {
        var (sum, count) = (0f, 0);
        foreach (var unit in units)
        {
            if (unit.IsMilitaryUnit() && !unit.IsDead()) (sum, count) = (sum + unit.X, count + 1);
        }
        AverageMilitaryPositionX = count > 0 ? sum / count : wall.X - 2 * direction;
    }

    private void UpdateUnits()
    {
        var level = Level.Instance;

        // By index: a unit's turn may add to the roster or take from it.
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.IsPlayersUnit && !level.ShouldUnitCheer(unit) && !level.ShouldUnitStandStill(unit)) unit.ai.Update();
            if (mostForwardUnit is null || unit.X * direction > mostForwardUnit.X * direction) mostForwardUnit = unit;
        }
    }
}
