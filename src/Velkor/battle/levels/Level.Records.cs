namespace Velkor.Game.Levels;

// The records that a level file is written in.
public partial class Level
{
    /// <summary>One side's set-up.</summary>
    public sealed class TeamVariables
    {
        /// <summary>A statue skin or a tournament opponent may replace it.</summary>
        public AssetReference<Template>? statueReference;

        public int statueHealth;
        public int startingGold;

        /// <summary>The military population at which the army AI attacks.</summary>
        public int aiAttackMilitaryPopulationTarget;

        /// <summary>What this side may train.</summary>
        public Unit.Type[] unitTypes = [];

        public Unit.Type[] startingUnits = [];

        /// <summary>Changes to every unit of a type that this side builds.</summary>
        public UnitOverrides[] customUnits = [];

        public AiBuildTarget[] buildTargets = [];
        public SpawnGroup[] spawnGroups = [];
        public string? sash;
        public bool hasCastleArchers = true;
        public TeamAIVariables teamAIVariables = new();
    }

    public sealed class TeamAIVariables
    {
        public float balanceOfPowerRatioForWhichToGarrison = 0.8f;
        public float minTimeBetweenGarrisons = 12;

        /// <summary>Against a larger army than this, hiding is pointless.</summary>
        public float doNotGarrisonWhenAboveThisPopulation = 100;
    }

    /// <summary>How many units of a type the army AI wants before it spends freely.</summary>
    public sealed class AiBuildTarget
    {
        public Unit.Type unitType;
        public int numberOfUnit;
    }

    /// <summary>Units that arrive together at a set time.</summary>
    public sealed class SpawnGroup
    {
        public bool hasSpawned;

        /// <summary>Seconds on the level's spawn timer.</summary>
        public float time;

        /// <summary>Its units ignore the stance and join no formation.</summary>
        public bool doesAlwaysAttack;

        public bool doesAlwaysAttackStatue;
        public Unit.Type[] units = [];

        /// <summary>Used in place of the side's custom units; the first that matches a type wins.</summary>
        public UnitOverrides[] spawnGroupOverrides = [];

        public string? message;

        /// <summary>The name of a sound.</summary>
        public string? spawnSound;

        public bool onlyOnInsane;
        public bool onlyOnHard;
        public bool hasWarning;
        public float warningSeconds = 15;
        public string warningMessage = "Enemy reinforcements are about to arrive!";
        public bool hasGivenWarning;
    }

    /// <summary>What loading a level puts up for the two sides.</summary>
    public readonly record struct TeamBuildings(
        Statue FriendlyStatue,
        Statue EnemyStatue,
        Node FriendlyWall,
        Node EnemyWall,
        StatueSkin? FriendlyStatueSkin,
        StatueSkin? EnemyStatueSkin);
}
