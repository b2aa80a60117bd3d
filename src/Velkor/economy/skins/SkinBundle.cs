namespace Velkor.Store.Skins;

/// <summary>One set's skin for each kind of unit, sold together in the store.</summary>
[AssetFolder("skins/bundles")]
public sealed class SkinBundle : DataAsset
{
    private const int KindsWithSkins = 6;

    public string bundleName = "";
    public string description = "";
    public List<Skin> skins = [];

    /// <summary>The gems that its skins cost one by one.</summary>
    public int fullPrice { get; private set; }

    public IReadOnlyList<Skin> Skins => skins;

    public int SkinCount => skins.Count;

    public bool ContainsSkin(Skin skin) => skins.Contains(skin);

    public override IEnumerable<string> Problems()
    {
        if (skins.DistinctBy(skin => skin.unit).Count() != KindsWithSkins) yield return "it needs a skin for each kind of unit";
    }

    protected override void Read(DataNode data)
    {
        data.Without(nameof(skins)).Fill(this);
        skins = [.. data[nameof(skins)].Items.Where(entry => !entry.IsEmpty).Select(entry => entry.As<Skin>())];
        fullPrice = SkinBundlePurchaseCalculator.Total(skins.Select(skin => skin.cost));
    }
}
