namespace Velkor.Store.Skins;

/// <summary>Every skin there is. The first free one of each unit is what a new player wears.</summary>
[AssetFolder("skins")]
public sealed class SkinsCollection : DataAsset
{
    public const string AssetKey = "SkinsCollection";

    public List<BaseSkin> unitSkins = [];
    public List<BaseSkin> statueSkins = [];

    public override IEnumerable<string> Problems() =>
        Assets.Keys<Skin>().Except(unitSkins.Select(skin => skin.name))
            .Concat(Assets.Keys<StatueSkin>().Except(statueSkins.Select(skin => skin.name)))
            .Select(name => $"the skin '{name}' is not in its list");
}
