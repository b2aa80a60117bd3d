namespace Velkor.Store.Skins;

/// <summary>Tells the player what the sash of a full set does.</summary>
[AssetFolder("skins/sash-bonuses")]
public sealed class SashBonusDescription : DataAsset
{
    public Skin.SkinTypes skinType;
    public string title = "";

    /// <summary>Shown when the set has no translated text.</summary>
    public string description = "";

    public static List<SashBonusDescription> LoadAll() => Assets.Keys<SashBonusDescription>().ConvertAll(Assets.Get<SashBonusDescription>);
}
