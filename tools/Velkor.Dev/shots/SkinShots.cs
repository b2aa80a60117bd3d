/*
 * Lays skins out in grids of captioned cells, and opens the purchase sheet of the local store.
 * ComposePage prepares the game and returns the grid, AddCell adds a box with the skin's title,
 * and the caller fills it with an icon, a prop or a figure. AddFigure dresses a skeleton the way
 * the skin's slot mappings ask, for a given level of upgrade.
 */
namespace Velkor.Dev;

/// <summary>Every skin in the shop, and the sheet on which the local store sells.</summary>
internal sealed class SkinShots : IShotSource
{
    private const float FigureScale = 39;
    private const float GiantScale = 22;
    private const float StatueScale = 68;
    private const int TopLevel = 3;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("skins-units", studio =>
        {
            var page = ComposePage(studio, cellWidth: 104, cellHeight: 118, columns: Enum.GetValues<Skin.SkinTypes>().Length);
            // The filter leaves out statue skins, which have no unit to dress and get a page of
            // their own.
            foreach (var skin in SkinShopController.Instance.GetAllSkins().OfType<Skin>()) AddFigure(AddCell(page, skin), skin, TopLevel);
        });
        yield return new Shot("skins-growth", studio =>
        {
            var page = ComposePage(studio, cellWidth: 104, cellHeight: 118, columns: Enum.GetValues<Skin.SkinTypes>().Length);
            foreach (var kind in new[] { Unit.Type.VIVEDEDUVO, Unit.Type.DARIVIVA })
            {
                foreach (var level in new[] { 0, 1, TopLevel })
                {
                    foreach (var skin in SkinShopController.Instance.GetUnitSkins(kind)) AddFigure(AddCell(page, skin), skin, level);
                }
            }
        });
        yield return new Shot("skins-statues", studio =>
        {
            var page = ComposePage(studio, cellWidth: 178, cellHeight: 340, columns: 7);
            foreach (var skin in SkinShopController.Instance.GetStatueSkins())
            {
                // The larger bottom margin keeps the icon clear of the title, which takes up 16
                // there.
                AddCell(page, skin).AddIcon(skin.icon!.Key).Fill((4, 4, 4, 20));
            }
        });
        yield return new Shot("skins-sashes", studio =>
        {
            var page = ComposePage(studio, cellWidth: 208, cellHeight: 340, columns: 6);
            foreach (var skin in SkinShopController.Instance.GetUnitSkins(Unit.Type.MINER).Where(skin => skin.cost > 0))
            {
                var spot = AddCell(page, skin).AddBox("Spot").Anchor(Align.Bottom, 0, 36, 0, 0);
                // The sash is a child of the statue's node, so it takes on the statue's scale and
                // position and needs none of its own.
                spot.AddProp("buildings/statue-owl", 0, 0, StatueScale).Node.AddProp($"skins/{skin.GetSashName()}/sash", 0, 0);
            }
        });
        yield return new Shot("purchase-sheet", studio =>
        {
            studio.PrepareGame();
            Kit.CreateBackdrop();
            InAppBilling.Create();
            studio.Sim.RunUntil(InAppBilling.IsInitialized, 1);
            InAppBilling.Purchase("sku_starter_pack", "Shot");
            studio.Sim.RunFor(0.5f);
        });
    }

    private static Node ComposePage(Studio studio, float cellWidth, float cellHeight, int columns)
    {
        // Comes first, because the canvas and the skins are created in the engine that it
        // prepares.
        studio.PrepareGame();
        var page = Canvas.CreateOverlay("Skins").AddImage("Page").Tinted(Theme.Lilac).Fill();
        return page.Grid(cellWidth, cellHeight, 2, columns: columns).Node;
    }

    private static Node AddCell(Node page, BaseSkin skin)
    {
        var cell = page.AddBox(skin.name);
        cell.AddLine("Title", Theme.Note with { Size = 13, Color = Theme.Ink }, skin.LocalizedTitle).Dock(Edge.Bottom, 16);
        return cell;
    }

    private static void AddFigure(Node cell, Skin skin, int level)
    {
        var spot = cell.AddBox("Spot").Anchor(Align.Bottom, 0, 18, 0, 0);
        var isGiant = skin.unit == BaseSkin.SkinableUnit.GIANT;
        spot.SetScale(isGiant ? GiantScale : FigureScale);

        var figure = spot.Add(new Skeleton(skin.unit.ToString().ToLowerInvariant()) { Skin = "player", Palette = skin.palette });
        // Held at time 0 of a standing animation, so that all figures can be compared in the same
        // pose.
        figure.Hold(figure.Rig!.Animations.First(animation => animation.Name.Contains("Stand")).Name, 0);
        foreach (var (attachments, slot) in skin.GetAllSlotMappings().Where(mapping => mapping.attachments.Length > 0))
        {
            // A slot with fewer pictures than levels stays at its last one: with two pictures,
            // level 0 shows the first and level 3 the second. Slots without pictures are filtered
            // out above, as the index would otherwise be -1.
            var picture = attachments[Math.Min(level, attachments.Length - 1)];
            // Skins name one helmet slot for all units, but the giant's rig has its own.
            figure.GetSlot(isGiant && slot == Skin.HelmetSlot ? "giant-helm" : slot).Show(picture);
        }
    }
}
