namespace Velkor.Store.Skins;

/// <summary>What the skins of units and of the statue have in common.</summary>
public abstract class BaseSkin : DataAsset, IDataReadable<BaseSkin>
{
    /// <summary>Numbered differently from <see cref="Unit.Type"/>: convert with <see cref="Skin.GetTypeFromSkinnableUnit"/>.</summary>
    public enum SkinableUnit { MINER, VIVEDEDUVO, ARCHER, DARIVIVA, CASTLE_ARCHER, GIANT, RERIRARI, STATUE }

    public SkinableUnit unit;

    /// <summary>In gems. A free skin is always owned.</summary>
    public int cost;

    /// <summary>Keeps a unit's skin out of the shop.</summary>
    public bool isInDevelopment;

    /// <summary>The same for all skins of a set, which are grouped by it.</summary>
    public string title = "";

    /// <summary>One line for each bonus.</summary>
    public string description = "";

    /// <summary>The file's name. Saves, prices and levels know a skin by it.</summary>
    public string name { get => field ?? Key; internal init; }

    public Unit.Type Wearer => Skin.GetTypeFromSkinnableUnit(unit);

    /// <summary>The skin's own term if it has one, else the title that it shares with its set.</summary>
    public string LocalizedTitle => Terms.Find(name + "Title") ?? Localization.Localize(title);

    public string LocalizedDescription =>
        Terms.Find(name + "Description") ?? string.Join('\n', description.Split('\n').Select(line => Localization.Localize(line)));

    static BaseSkin IDataReadable<BaseSkin>.Read(DataNode data) => Assets.Find<StatueSkin>(data.Text) ?? (BaseSkin)data.As<Skin>();

    public override IEnumerable<string> Problems()
    {
        if (cost < 0) yield return "the cost is negative";
        if (title == "") yield return "it has no title";
    }
}
