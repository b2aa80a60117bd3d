namespace Velkor.UserInterface;

/// <summary>What the player is told about each kind of undead on first meeting it.</summary>
[AssetFolder("bestiary")]
public sealed class Bestiary : DataAsset
{
    public const string Undead = "undead";

    public UnitData[] units = [];

    public override IEnumerable<string> Problems()
    {
        foreach (var type in EndlessSiegeAlertManager.unitsToCheckFor.Except(units.Select(kind => kind.type)))
        {
            yield return $"{type} raises an alert, but has no card";
        }

        foreach (var term in units.SelectMany(kind => new[] { kind.description, kind.points }).Where(term => Terms.Find(term) is null))
        {
            yield return $"'{term}' is not a term";
        }
    }

    public sealed class UnitData
    {
        public Unit.Type type;

        /// <summary>A name, the same in every language.</summary>
        public string title = "";

        /// <summary>Terms: its story, and what to know when fighting it.</summary>
        public string description = "", points = "";

        public string rig = "";

        /// <summary>The point of the standing rig that is the middle of its alert.</summary>
        public Vector2 face;

        /// <summary>The animation that it repeats on its card.</summary>
        public string action = "";

        /// <summary>Its size on the card.</summary>
        public float scale = 1;
    }
}
