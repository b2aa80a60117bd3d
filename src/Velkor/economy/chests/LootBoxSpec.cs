namespace Velkor.Store;

/// <summary>A kind of chest.</summary>
[AssetFolder("chests/kinds")]
public sealed class LootBoxSpec : DataAsset
{
    public Item boxType;

    /// <summary>A term.</summary>
    public string title = "";

    public Sprite? icon;
    public Sprite? iconSideView;

    /// <summary>Its place in the chest shop, lowest first.</summary>
    public int sortOrder;

    /// <summary>The skin that the opening chest's rig wears.</summary>
    public string rigSkin = "classic";

    /// <summary>One reward is drawn from each. A table listed twice gives two different entries.</summary>
    public LootTableSpec[] drops = [];

    /// <summary>What the chest is worth in gems.</summary>
    public int cost;

    public override IEnumerable<string> Problems()
    {
        if (!LootBox.IsChest(boxType)) yield return $"{boxType} is not a chest";
        if (drops.Length == 0) yield return "the chest is empty";
        if (Terms.Find(title) is null) yield return $"there is no term '{title}'";
    }
}
