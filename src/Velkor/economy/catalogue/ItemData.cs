namespace Velkor.Store.Shop.Data;

/// <summary>The shop's entry for a spell or a chest.</summary>
public sealed class ItemData : IShared
{
    public Item item;

    /// <summary>In gems.</summary>
    public int cost;

    public string title = "";
    public string description = "";
    public Sprite? image;

    /// <summary>The spell has a button in battle even when the player holds none.</summary>
    public bool showEvenIfHaveNone;

    public bool isInGameSpell = true;
    public RaceType raceType;
}
