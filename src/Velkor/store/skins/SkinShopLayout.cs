/*
 * Builds the page in two columns and wires its parts to one SkinShop. AddTo makes the shop first,
 * since the cards, the details and the offer store their nodes in it or call its methods. The
 * parade is not handed the shop: SkinShop.OnCreated finds the displays among its children. The
 * sizes are fixed and depend on one another, so a change to one width has to be carried through
 * the sums beside it.
 */
namespace Velkor.Store.Skins;

/// <summary>Composes the skins tab: the army on parade over the cards of one kind, and beside them the skin being tried on.</summary>
public static partial class SkinShopLayout
{
    /// <summary>
    /// With the side column's 412 this makes 1232 of the 1240 that the columns have, which leaves 8
    /// for the gap.
    /// </summary>
    private const float ParadeWidth = 820, ParadeHeight = 284;
    private const float SoldierHeight = 134;
    private const float StatueScale = 45;

    /// <summary>How far above the bottom of the parade everyone stands.</summary>
    private const float Ground = 26;

    /// <summary>
    /// Seven cards and six gaps of 6 make 764, within the 784 that the panel's padding of 18 on
    /// both sides leaves of 820.
    /// </summary>
    private const float CardWidth = 104, CardHeight = 112;

    /// <param name="overlay">What the bundle's popup covers.</param>
    public static SkinShop AddTo(Node page, SceneObject overlay)
    {
        var shop = page.Add<SkinShop>();
        var columns = page.AddBox("Columns").Sized(1240, 600).Row(Theme.SmallGap, stretch: true);
        var army = columns.AddBox("Army").Sized(width: ParadeWidth).Column(Theme.TinyGap, stretch: true);
        AddParade(army);
        AddCards(army, shop);

        var side = columns.AddBox("Side").Sized(width: 412).Column(Theme.TinyGap, stretch: true);
        shop.selectedSkinPanel = AddDetails(side, shop);
        shop.skinBuyEquipAllView = AddSetOffer(side, shop);
        // Goes under the overlay, not under this page, so that it can cover the whole shop.
        shop.skinBuyEquipAllView.purchaseSkinBundleInfo = AddBundlePopup(overlay);
        return shop;
    }

    /// <summary>A tick and a word, in place of a button that has nothing left to do.</summary>
    internal static Node AddWornMark(SceneObject parent, TextStyle style, string term = "Skins/WORN")
    {
        var mark = parent.AddBox("Worn").Row(Theme.TinyGap);
        mark.AddIcon("tick", style.Size * 1.3f);
        mark.AddLine("Text", style with { Color = Theme.Good }).SetTerm(term);
        return mark;
    }

    private static void AddParade(Node parent)
    {
        var frame = parent.AddImage("Parade", "ui/panel").Sized(height: ParadeHeight);
        var window = frame.AddBox("Window").Fill((16, 15, 16, 21));
        window.AddDiorama("meadow", zoom: 46, focus: new Vector2(0, -1.1f));

        // The frame's 820 less 16 and 16, then less 4 and 20, is 764. The places fill it exactly:
        // 136 for the statue, two of 120 and four of 97.
        var line = window.AddBox("Line").Fill((4, 0, 20, 0)).Row(stretch: true);
        var statuePlace = AddPlace(line, BaseSkin.SkinableUnit.STATUE, width: 136);
        // The spotlight is made before the feet, and so lies behind the statue; the soldiers below
        // keep the same order.
        var statue = statuePlace.Add(new StatueSkinDisplay { selectedStar = AddSpotlight(statuePlace, starWidth: 190) });
        // A box of no size marks the spot on the ground, so that the statue beneath it can be
        // scaled up without leaving it.
        statue.statueParent = statuePlace.AddBox("Feet").Anchor(Align.Bottom, 0, Ground, 0, 0).AddChild("Statue");
        statue.statueParent.SetScale(StatueScale);

        foreach (var unit in SkinShop.Units)
        {
            var place = AddPlace(line, unit, width: unit is BaseSkin.SkinableUnit.DARIVIVA or BaseSkin.SkinableUnit.GIANT ? 120 : 97);
            var spotlight = AddSpotlight(place, starWidth: 132);
            UnitSkinDisplay.AddTo(place, unit, SoldierHeight, Ground).selectedStar = spotlight;
        }
        // Added to the frame after the window, so that it lies over the parade.
        statue.sashInfoView = AddSashInfo(frame);
    }

    private static Node AddPlace(Node line, BaseSkin.SkinableUnit unit, float width)
    {
        // The whole place is a button, which SkinShop.SetupButton finds again through the display
        // and binds to SelectUnit.
        var place = line.AddButton(unit.ToString()).Sized(width: width);
        var shine = place.AddImage("Shine", "ui/glow").PassThrough().Tinted(Theme.Cream.WithAlpha(0.6f)).Fill((-20, 30, -20, 0)).Hidden();
        place.FaceChanged += face => shine.Node.SetActive(face is Face.Hover or Face.Held);
        return place.Node;
    }

    private static Node AddSpotlight(Node place, float starWidth)
    {
        var light = place.AddBox("Selected").Fill().Hidden();
        light.AddImage("Glow", "ui/glow").PassThrough().Tinted(Theme.Gold).Fill((-36, 30, -36, -20));
        // 26 - 22 puts the foot of the star at 4, and with a height of 44 its middle is at 26, on
        // the ground.
        light.AddImage("Star", "cast/marks/star").PassThrough().Anchor(Align.Bottom, 0, Ground - 22, starWidth, 44).PopsIn();
        return light;
    }

    private static void AddCards(Node parent, SkinShop shop)
    {
        var panel = parent.AddPanel("Skins").Grow().Column(Theme.TinyGap, padding: (18, 16, 18, 20), stretch: true);
        var heading = panel.AddBox("Heading").Sized(height: 38).Row(Theme.SmallGap, padding: (12, 0));
        shop.selectedImage = heading.AddBox("Kind").Square(Theme.Icon);
        (string Kind, string Icon)[] icons =
        [
            ("miner", "pickaxe"), ("vivededuvo", "sword"), ("archer", "bow"), ("dariviva", "spear"), ("rerirari", "summon"),
            ("giant", "club"), ("statue", "crown"),
        ];
        // The names must be the kinds in lower case, as SkinShop.SetupSelectedSkinName compares
        // them so; a kind without a match would show no picture.
        foreach (var (kind, icon) in icons) shop.selectedImage.AddIcon(kind, Kit.IconKey(icon), Theme.Icon);
        shop.selectedUnitTitle = heading.AddLine("Title", Theme.Heading with { Size = 25 });
        heading.AddLine("Hint", Theme.Note with { Align = TextAlign.Right }).SetTerm("Skins/HINT").Grow();

        shop.cardList = panel.AddBox("Cards").Grow().Grid(CardWidth, CardHeight, 6, columns: 7);
        AddCard(shop.cardList);
    }

    private static void AddCard(Node list)
    {
        var button = list.AddCard("Card");
        var card = button.Node.Add<SkinCard>();
        var face = button.Content();
        card.glow = face.AddImage("Chosen", "ui/card-selected").PassThrough().OutsideLayout().Fill((-14, -14, -14, -18)).Hidden().Node;
        face.AddImage("Light", "ui/glow").PassThrough().Tinted(Theme.Lilac.WithAlpha(0.85f)).OutsideLayout().Anchor(Align.Top, 0, 14, 96, 88);
        card.skinImage = GearPicture.AddTo(face, 70).OutsideLayout().Anchor(Align.Top, 0, 6);

        var foot = face.AddBox("Foot").OutsideLayout().Anchor(Align.Bottom, 0, -7).Sized(height: 26).Row();
        card.gemCost = foot.AddAmount("Cost", "gem");
        card.gemCost.Style = Theme.Number with { Size = 18 };
        // The label's parent holds the gem icon too, so price and icon vanish together.
        card.costDisplay = card.gemCost.Node.Parent!;
        card.owned = foot.AddLine("Owned", Theme.SmallCaption with { Size = 15 }).SetTerm("Skins/OWNED").Node;
        card.checkBox = AddWornMark(foot, Theme.SmallCaption with { Size = 15 });
    }

    private static SelectedSkinPanel AddDetails(Node parent, SkinShop shop)
    {
        var sheet = parent.AddPanel("Details").Grow().Column(Theme.SmallGap, padding: (24, 20, 24, 26), stretch: true);
        var panel = sheet.Add(new SelectedSkinPanel { skinShop = shop });
        panel.title = sheet.AddLine("Title", Theme.Heading);

        // Gear and statue both grow, but SelectedSkinPanel.SetupDisplay shows at most one of them,
        // which then has the room to itself.
        panel.displayTransform = sheet.AddWell("Gear").Grow().Row(Theme.SmallGap, padding: Theme.SmallGap);
        // The light is a child of the picture, moved to the first place so that it is drawn behind
        // the gear.
        GearPicture.AddTo(panel.displayTransform, 108).Node.AddImage("Light", "ui/glow").PassThrough()
            .Tinted(Theme.Lilac.WithAlpha(0.8f)).Fill(-14).Node.SiblingIndex = 0;

        panel.statueDisplayPanel = sheet.AddWell("Statue").Grow().Column(Theme.SmallGap, padding: 12, Align.Center, stretch: true);
        panel.statueIcon = panel.statueDisplayPanel.AddImage("Picture").PassThrough().KeepAspect().Sized(height: 280);
        panel.statueBonusText = panel.statueDisplayPanel.AddLabel("Blessing", Theme.Body with { Size = 19, Color = Theme.Good });

        panel.descriptionTransform = sheet.AddBox("Description").Column(Theme.TinyGap, stretch: true);
        var line = panel.descriptionTransform.AddImage("Line", "ui/row").Row(Theme.SmallGap, padding: (10, 7), Align.Left);
        line.AddIcon("star", 20);
        // 412 less 24 and 10 on both sides is 344; the star takes 20 and the text 314, which
        // leaves 10 for the gap.
        line.Node.Add(new SkinDescriptionBox { description = line.AddLabel("Text", Theme.BodyLeft with { Size = 17 }).Sized(width: 314) });

        // The height is fixed, so that the sheet keeps its shape while the buttons, the mark and
        // the note take turns in it.
        var action = sheet.AddBox("Action").Sized(height: Theme.ButtonHeight).Row();
        panel.buyButton = action.AddTextButton("BuySkin", "Skins/BUY", panel.Buy, Tone.Amber).AtLeast(260);
        panel.cost = panel.buyButton.Content().AddAmount("Cost", "gem");
        panel.cost.Style = Theme.Caption;
        panel.buyButton.Caption().Grow(0);
        panel.equipButton = action.AddTextButton("WearSkin", "Skins/WEAR", panel.Equip, Tone.Amber, "helmet").AtLeast(260);
        panel.equippedPanel = AddWornMark(action, Theme.Caption);
        panel.noEquipDuringActiveGame = action.AddText("Skins/NOT_IN_BATTLE", Theme.Note with { Color = Theme.Gold }).Grow().Node;
        return panel;
    }
}
