/*
 * Builds the bench from the Stations table: each entry becomes a column with a tray, a place for
 * its figure, a name and its upgrade boxes. AddBench files every station and box with the menu,
 * which is how the menu reaches them later, so the menu must exist before it runs. AddBarricade
 * builds the one upgrade that has no station, and shares AddUpgradeBox with the bench. The
 * player's progress is not read here: pips start empty and crowns hidden.
 */
namespace Velkor.UserInterface.Menus;

// The stations along the bench, and their upgrade boxes.
public static partial class ArmoryLayout
{
    /// <summary>
    /// The station widths follow from this: two boxes need 2 * 78 = 156 and three need 234. If it
    /// changes, the widths in the table must change too. Stations with a single box are set at 100
    /// or more instead.
    /// </summary>
    private const float BoxWidth = 78;
    private const float BoxHeight = 112;

    /// <summary>Canvas units for each world unit. The tall ones are shown smaller, to fit under the title when fully grown.</summary>
    private const float SoldierZoom = 78, TallZoom = 50;

    /// <summary>From the top of a station's name up to the feet of its figure.</summary>
    private const float FeetAboveName = 26;

    /// <summary>
    /// The order here is the order along the bench. A type may appear once, since it is the key of
    /// the menu's stations, and the giant has to stay last because its figure is mirrored to face
    /// the others.
    /// </summary>
    private static readonly Station[] Stations =
    [
        new(Unit.Type.CASTLE_ARCHER, "Armory/CASTLE", 104, [new(ArmoryUpgrade.CastleArcher, 1, new("cast/archer/helm-3", 54))]),
        new(Unit.Type.STATUE, "Armory/STATUE", 156,
        [
            new(ArmoryUpgrade.StatueHealth, 0, new("buildings/statue-owl", 124, Y: -26)),
            new(ArmoryUpgrade.StatueIncome, 0, new("buildings/crown-3", 62, Y: 3)),
        ]),
        new(Unit.Type.MINER, "Armory/MINER", 156,
        [
            new(ArmoryUpgrade.MinerBag, 0, new("cast/miner/bag-2", 52)),
            new(ArmoryUpgrade.MinerPickaxe, 0, new("cast/miner/pick-3", 60, Angle: -30, X: -3, Y: -3)),
        ]),
        new(Unit.Type.VIVEDEDUVO, "Armory/VIVEDEDUVO", 156,
        [
            new(ArmoryUpgrade.VivededuvoSpeed, 0, new("cast/vivededuvo/helm-2", 54)),
            new(ArmoryUpgrade.VivededuvoSword, 3, new("cast/vivededuvo/sword-3", 76, Angle: -40)),
        ]),
        new(Unit.Type.ARCHER, "Armory/ZEDOVURA", 100, [new(ArmoryUpgrade.ZedovuraArrow, 1, new("cast/archer/quiver-3", 60))]),
        new(Unit.Type.DARIVIVA, "Armory/DARIVIVA", 234,
        [
            new(ArmoryUpgrade.DarivivaHelmet, 4, new("cast/dariviva/helm-2", 60)),
            new(ArmoryUpgrade.DarivivaSpear, 4, new("cast/dariviva/spear-3", 200, Angle: -40, X: -44, Y: -48)),
            new(ArmoryUpgrade.DarivivaShield, 4, new("cast/dariviva/shield-3", 58)),
        ]),
        new(Unit.Type.RERIRARI, "Armory/RERIRARI", 156,
        [
            new(ArmoryUpgrade.RerirariSummon, 6, new("cast/rerirari/hat-2", 60)),
            new(ArmoryUpgrade.RerirariStun, 6, new("cast/rerirari/staff-3", 170, Angle: -30, X: -22, Y: -42)),
        ]),
        new(Unit.Type.GIANT, "Armory/GIANT", 128, [new(ArmoryUpgrade.GiantHealth, 9, new("cast/giant/helm-2", 60))]),
    ];

    private static void AddBench(Node screen, ArmoryMenu menu)
    {
        var bench = screen.AddBox("Bench").Anchor(Align.Center, 0, -128).Row(Theme.SmallGap, align: Align.Top);
        foreach (var plan in Stations)
        {
            // The name and the boxes take 26 + 112 = 138 of these 142 units, which leaves 4 for
            // the gap between them.
            var column = bench.AddBox(plan.Type.ToString()).Sized(plan.Width, BoxHeight + 30).Column(Theme.TinyGap);
            column.AddImage("Tray", "ui/rounded").PassThrough().Tinted(Theme.Ink.WithAlpha(0.5f)).OutsideLayout().Fill((0, 2, 0, 2));
            var station = AddStation(column, plan);
            menu.stations[plan.Type] = station;
            column.AddLine("Name", Theme.SmallCaption).SetTerm(plan.Term).Sized(plan.Width, 26);

            var boxes = column.AddBox("Boxes").Row();
            foreach (var (key, minLevel, picture) in plan.Upgrades)
            {
                var box = AddUpgradeBox(boxes, key, picture, "armory/pips", menu);
                // Boxes of one station share its ArmoryStation, so the miner's bag and pickaxe
                // both lead to the same figure.
                menu.upgradeButtons.Add(new ArmoryMenu.UpgradeButton(box, key, minLevel, plan.Type, station));
            }
        }
    }

    private static ArmoryStation AddStation(Node column, Station plan)
    {
        // Outside the layout, so the figure takes no height from the column and can rise above its
        // top.
        var floor = column.AddBox("Floor").OutsideLayout().Anchor(Align.Top, 0, FeetAboveName);
        var station = column.Add(new ArmoryStation { place = floor.AddChild("Place") });
        var zoom = plan.Type is Unit.Type.STATUE or Unit.Type.GIANT ? TallZoom : SoldierZoom;

        // The giant stands at the end of the row, and turns to face it.
        station.place.LocalScale = new Vector3(plan.Type == Unit.Type.GIANT ? -zoom : zoom, zoom, 1);
        // The statue gets no figure, so station.figure stays unset for it and its users must allow
        // for that.
        if (plan.Type != Unit.Type.STATUE)
        {
            station.figure = station.place.AddFigure(plan.Type, height: 1);
            // Scale 1 leaves the size to the zoom of the place above it: one unit is 78 canvas
            // units, or 50 for the giant.
            station.figure.Node.SetScale(1);
            station.figure.TimeScale = Rng.Cosmetic.Range(0.85f, 1.1f);
        }
        if (plan.Type == Unit.Type.CASTLE_ARCHER)
        {
            // Lifted by 0.75 * 78 = 58.5 canvas units, to stand on the battlement. The figure is
            // set by now, since this type is not the statue.
            station.figure!.Node.At(0, 0.75f);
            station.place.AddProp("armory/battlement", 0, 0);
        }

        // Hung on the floor and not on the place, so that neither the giant's mirroring nor the
        // smaller zoom reaches it.
        var sparkle = floor.AddChild("Sparkle").At(0, 90);
        sparkle.SetScale(SoldierZoom);
        station.sparkle = sparkle.Add(new Particles("upgrade-sparkle") { PlayOnEnable = false });
        return station;
    }

    /// <summary>
    /// This box is not in menu.upgradeButtons, so a loop over those misses it; the menu has it
    /// through a field of its own. It has no station and no minimum level.
    /// </summary>
    private static void AddBarricade(Node parent, ArmoryMenu menu)
    {
        var stand = parent.AddBox("Barricade").Column();
        stand.AddLine("Name", Theme.SmallCaption).SetTerm("Armory/BARRICADE");
        var box = AddUpgradeBox(stand, ArmoryUpgrade.EndlessBarricade, new("buildings/barricade", 70, X: 3), "armory/pip", menu);
        menu.endlessSiegeBarricadeUpgrade = stand.Add(new EndlessSiegeBarricadeUpgrade { box = box });
    }

    /// <summary>
    /// The upgrade's key names the button and is what a click hands to SelectUpgrade.
    /// </summary>
    private static UpgradeBox AddUpgradeBox(Node parent, string upgrade, Picture picture, string pips, ArmoryMenu menu)
    {
        var button = parent.AddButton(upgrade, "ui/card", () => menu.SelectUpgrade(upgrade)).Sized(BoxWidth, BoxHeight);
        var (lit, selected) = (Assets.Get<Sprite>("ui/card-hover"), Assets.Get<Sprite>("ui/card-selected"));
        // Held and disabled share a face, so a box that is disabled looks selected.
        button.Faces = new Faces { Hover = lit, Held = selected, Disabled = selected };

        var window = button.AddImage("Window", "ui/glow").PassThrough().Tinted(Theme.Cream.WithAlpha(0.5f));
        // The mask cuts the picture to 60 by 64. The spear, drawn at size 200, is therefore turned
        // by -40 and shifted by (-44, -48) to bring its head into the window.
        window.Anchor(Align.Top, 0, -10, 60, 64).Node.Add<Mask>();
        var icon = window.AddIcon("Picture", picture.Key, picture.Size).Anchor(Align.Center, picture.X, picture.Y);
        icon.Node.LocalAngle = picture.Angle;

        // The same pips twice, the unlit ones beneath. The lit copy starts at 0 and is uncovered
        // from the left as its fill grows.
        var empty = button.AddImage("Pips", $"{pips}@armory-unlit").PassThrough().Anchor(Align.Bottom, 0, 16);
        var fill = empty.AddImage("Fill", pips).PassThrough().Fill().Filled(FillDirection.FromLeft, 0);

        var crown = button.AddIcon("crown", 32).Anchor(Align.TopRight, 5, 8).Hidden().Node;
        crown.LocalAngle = -16;
        // The trigger plays Won and then falls back to Worn, so it can be fired again. Neither
        // state unhides the crown.
        var animator = crown.Add<Animator>()
            .AddState("Worn")
            .AddState("Won", new Motion(0.6f).Pulse(crown, 2.4f), then: "Worn")
            .OnTrigger(UpgradeBox.FullyUpgraded, to: "Won");
        return button.Node.Add(new UpgradeBox(button, fill, animator));
    }

    private sealed record Station(Unit.Type Type, string Term, float Width, Offer[] Upgrades);

    /// <summary>
    /// MinLevel is not tested here; it goes to the menu along with the button.
    /// </summary>
    private sealed record Offer(string Key, int MinLevel, Picture Picture);

    /// <summary>A piece of gear, placed in a box's window. Of a long weapon only the head is seen.</summary>
    private sealed record Picture(string Key, float Size, float Angle = 0, float X = 0, float Y = 0);
}
