/*
 * Holds the shipped skin catalogue to its own rules, then loads a small made-up one to show what
 * happens to skins as they are read. The first two tests compare the catalogue with the enum,
 * bundles, shop purchases and bonus descriptions it has to agree with, so a set added to one of
 * them alone makes a test fail. Gear is looked up through GetAttachment. The last test puts its
 * own files in place with UseAssets before it asks the controller anything.
 */
using static Velkor.Store.Skins.BaseSkin;

namespace Velkor.Tests;

public sealed class SkinCatalogueTests : GameTest
{
    private static SkinShopController Skins => SkinShopController.Instance;

    [Fact]
    public void Every_kind_has_every_set_and_every_set_is_sold_as_a_bundle()
    {
        var sets = Skins.GetAllSkins().Cast<Skin>().GroupBy(skin => skin.GetSashName()).ToList();
        Assert.Equal(Enum.GetNames<Skin.SkinTypes>().Order(), sets.Select(set => set.Key.ToUpperInvariant()).Order());

        foreach (var set in sets.Where(set => set.Key != "default"))
        {
            var bundle = Assets.Get<SkinBundle>(set.Key);
            Assert.Equal(set, bundle.Skins);
            Assert.Single(set.DistinctBy(skin => skin.title));
            Assert.Equal(set.Sum(skin => skin.cost), bundle.fullPrice);
            Assert.NotNull(ShopData.GetPurchaseForSkinBundle(bundle));
            Assert.Contains(SashBonusDescription.LoadAll(), sash => sash.skinType.ToString().ToLowerInvariant() == set.Key);
        }
    }

    [Fact]
    public void Every_bonus_is_carried_by_some_skin()
    {
        var all = Skins.GetAllSkins().Concat(Skins.GetStatueSkins()).ToList();
        // GetFields also returns inherited public fields, so those declared by BaseSkin are
        // filtered out.
        var flags = typeof(Skin).GetFields().Concat(typeof(StatueSkin).GetFields())
            .Where(flag => flag.FieldType == typeof(bool) && flag.DeclaringType != typeof(BaseSkin));

        // GetValue throws on an object that lacks the field, so the type is compared first.
        Assert.All(flags, flag => Assert.Contains(all, skin => skin.GetType() == flag.DeclaringType && (bool)flag.GetValue(skin)!));
    }

    /// <summary>
    /// The number in a path need not be the level: level 10 gives shield-5 here.
    /// </summary>
    [Theory]
    [InlineData(SkinableUnit.MINER, "minerDefault", "weapon", 2, "cast/miner/pick-2")]
    [InlineData(SkinableUnit.DARIVIVA, "darivivaDefault", "Arrow1", 10, "cast/dariviva/shield-5")]
    [InlineData(SkinableUnit.MINER, "minerDefault", "weapon", -1, "")]
    [InlineData(SkinableUnit.MINER, "minerDefault", "Quiver1", 0, "")]
    [InlineData(SkinableUnit.MINER, "unknown", "weapon", 0, "")]
    [InlineData(SkinableUnit.MINER, "minerDefault", "cape", 0, null)]
    [InlineData(SkinableUnit.CASTLE_ARCHER, "archerDefault", "helm", 0, null)]
    public void Gear_follows_the_upgrade_level(SkinableUnit unit, string skin, string slot, int level, string? expected) =>
        Assert.Equal(expected, Skins.GetAttachment(unit, skin, slot, level));

    [Fact]
    public void A_catalogue_is_tidied_as_it_loads()
    {
        UseAssets(
            ("skins/SkinsCollection.yaml", "{unitSkins: [minerRoyal, minerIce], statueSkins: [statueNew]}"),
            ("skins/units/_plain.yaml", "{title: Plain, cost: 1, hasCoinDrops: true}"),
            ("skins/units/_dear.yaml", "{cost: 70}"),
            ("skins/units/minerRoyal.yaml", "{inherits: [_plain, _dear], description: Heavy}"),
            ("skins/units/minerIce.yaml", "{inherits: _plain, isInDevelopment: true}"),
            ("skins/statues/statueNew.yaml", "{isInDevelopment: true}"),
            ("skins/bundles/mixed.yaml", "skins: [minerRoyal, ~, minerIce]"),
            ("text/english/skins.yaml", "minerRoyalTitle: Regal"));

        // Ice is in development and left out of this list, though Assets.Get still finds it below.
        // The statue is listed in spite of the same flag.
        var royal = Assert.Single(Skins.GetUnitSkins(Unit.Type.MINER));
        // Royal inherits hasCoinDrops as true, yet ends up without it and with two flags that no
        // file sets.
        Assert.True(royal is { hasUpgradedStats: true, hasIncreasedCost: true, hasCoinDrops: false });
        Assert.Equal(("Regal", "Heavy"), (royal.LocalizedTitle, royal.LocalizedDescription));
        Assert.True(Assets.Get<Skin>("minerIce") is { hasCoinDrops: true, LocalizedTitle: "Plain" });
        // The null entry is skipped. Royal costs 70, from the second of its parents, and Ice 1,
        // which makes 71.
        Assert.True(Assets.Get<SkinBundle>("mixed") is { SkinCount: 2, fullPrice: 71 });
        Assert.Single(Skins.GetStatueSkins());

        // No miner's skin is free here, and giants have none at all.
        Assert.Same(Skins.None, Skins.GetCurrentUnitSkin(Unit.Type.MINER));
        Assert.Same(Skins.None, Skins.GetCurrentUnitSkin(Unit.Type.GIANT));
    }
}
