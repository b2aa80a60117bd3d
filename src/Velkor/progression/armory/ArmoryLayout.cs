/*
 * Builds the armory scene in code, with Build as the entry. It creates the ArmoryMenu first and
 * hands it to the helpers, which wire its methods to buttons and store in its fields the nodes it
 * works with later. The rooms come first, then the screen with the bench and the foot row, and
 * last the tools, the level info and the reminder. A field that is not filled here stays unset in
 * the menu.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>Composes the scene "Armory": the army behind a long bench of upgrades, and under it the sheet that tells of them.</summary>
public static partial class ArmoryLayout
{
    private const float SheetWidth = 800;
    private const float SheetHeight = 148;

    private static readonly Vector2[] Torches = [new(-850, 212), new(-170, 212), new(170, 212), new(850, 212)];

    public static void Build()
    {
        Camera.CreateMain(Theme.DeepPlum);
        MenuMusicTrigger.Create();
        var canvas = Canvas.CreateOverlay(SceneNames.Armory);
        var menu = canvas.Node.Add<ArmoryMenu>();
        canvas.Node.Add(new BackHandler(ArmoryMenu.BackKey));

        // The rooms start hidden and Build shows none of them; the menu gets one node for each
        // mode.
        menu.standardModeBackground = AddRoom(canvas, "hall", hasTorches: true);
        menu.endlessModeBackground = AddRoom(canvas, "hall@armory-night", hasTorches: true);
        menu.tournamentModeBackground = AddRoom(canvas, "pavilion", hasTorches: false);

        // No back action is given to the screen: the BackHandler on the canvas and the button from
        // AddTools serve for that.
        var screen = canvas.AddScreen("Screen", "Armory/TITLE", onBack: null);
        AddBench(screen.Node, menu);

        // The three parts of the row take 204 + 800 + 220 = 1224 units, so a wider part has to be
        // paid for by another.
        var foot = screen.AddBox("Foot").Anchor(Align.Center, 0, -276).Sized(1280 - 2 * Theme.Margin, SheetHeight).Row(Theme.SmallGap);
        AddBarricade(foot.AddBox("Extra").Sized(width: 204).Row(), menu);
        menu.details = AddDetails(foot, menu);
        // Chosen once, while the scene is built. Just the label and icon differ; the press goes to
        // ReadyButton either way.
        var (term, icon) = ArmoryMenu.LeadsToMap ? ("Armory/TO_MAP", "map") : ("Armory/TO_BATTLE", "attack");
        foot.AddTextButton("Ready", term, menu.ReadyButton, Tone.Amber, icon).Sized(220, 76);

        AddTools(screen, menu);
        AddLevelInfo(screen);
        menu.upgradePoints = screen.Corner.AddCounter("UpgradePoints", "upgrade");
        menu.youHavePointsLeftToSpend = AddReminder(screen);
    }

    private static Node AddRoom(Canvas canvas, string picture, bool hasTorches)
    {
        var room = canvas.AddImage(picture, $"armory/{picture}").PassThrough().Hidden().Node;
        // The flames are children of the room, so they are hidden and shown with it.
        foreach (var torch in hasTorches ? Torches : [])
        {
            var flame = room.AddChild("Torch").At(torch.X, torch.Y);
            flame.SetScale(36);
            flame.Add(new Particles("fire"));
        }
        return room;
    }

    /// <summary>
    /// On the portal this stops after the back button, so the shop, skins and wardrobe buttons do
    /// not exist there and no other code may count on them.
    /// </summary>
    private static void AddTools(ScreenFrame screen, ArmoryMenu menu)
    {
        var tools = screen.AddBox("Tools").Anchor(Align.TopLeft, Theme.Margin, -14).Row(Theme.SmallGap);
        menu.backButton = tools.AddIconButton("Back", "back", ArmoryMenu.BackButton).Node;

        // The portal's game has no gems, and so no shop.
        if (GemController.ShouldDisableGemSystem()) return;

        tools.AddIconButton("Shop", "shop", ArmoryMenu.ShopButton, Tone.Teal);
        tools.AddIconButton("Skins", "skins", ArmoryMenu.SkinButton);

        // Hung beside the screen, not inside it. The parent is there because the screen already
        // belongs to the canvas.
        var wardrobe = SelectSkinMenuLayout.AddTo(screen.Node.Parent!);
        wardrobe.Changed += menu.SetSlots;
        tools.AddIconButton("OpenWardrobe", "helmet", () => wardrobe.Node.SetActive(true));
    }

    /// <summary>
    /// The hint and the selection are two faces of one sheet: the hint is visible at first, the
    /// selection hidden. Both grow to fill it, so a switch has to toggle the two together.
    /// </summary>
    private static UpgradeDetails AddDetails(Node foot, ArmoryMenu menu)
    {
        var sheet = foot.AddParchment("Details").Sized(SheetWidth, SheetHeight).Row(padding: (44, 20, 36, 24));
        var details = sheet.Add<UpgradeDetails>();
        details.hint = sheet.AddText("Armory/HINT", Theme.ParchmentBody).Grow().Node;
        details.selection = sheet.AddBox("Selection").Grow().Row(Theme.Gap).Hidden();

        // The words and the button take 490 + 212 = 702 of the sheet's 800 units, which leaves 98
        // for the gap and the padding.
        var words = details.selection.AddBox("Words").Sized(width: 490).Column(stretch: true);
        details.title = words.AddLine("Title", Theme.ParchmentHeading with { Size = 28, Align = TextAlign.Left });
        details.description = words.AddLabel("Description", Theme.ParchmentBody with { Size = 19, Align = TextAlign.Left });
        // A long text gets smaller type, down to SmallestText, to stay within 60 units.
        details.description.Shrink(Theme.SmallestText).Sized(height: 60);

        details.buy = details.selection.AddTextButton("Buy", "Armory/UPGRADE", menu.Upgrade, Tone.Teal, "upgrade").Sized(width: 212);
        details.buy.IsSilent = true;
        return details;
    }

    private static void AddLevelInfo(ScreenFrame screen)
    {
        var info = screen.Node.Add<LevelInfoInArmory>();
        info.infoButton = screen.Corner.AddIconButton("Info", "info", info.Show).Node;
        // Show answers both the corner button and the popup's own callback, so it must cope with
        // the panel open as well as closed.
        info.panel = screen.AddPopup("LevelInfo", "Armory/AHEAD", info.Show, width: 780);

        var sheet = info.panel.Body.AddParchment("Sheet").Sized(width: 690).AtLeast(height: 180);
        info.titleText = sheet.AddLine("Title", Theme.ParchmentHeading);
        info.genericText = sheet.AddLabel("Text", Theme.ParchmentBody).Shrink(Theme.SmallestText).AtMost(height: 320);
        // Built in every case, next to the plain text; which of the two is seen is not decided
        // here.
        info.endlessSiegePanel = sheet.AddBox("Endless").Column(Theme.Gap);
        info.endlessSiegePanel.AddText("Armory/SURVIVORS", Theme.ParchmentHeading);
        info.survivors = EndlessSiegeSurvivorsDisplay.AddTo(info.endlessSiegePanel);
    }

    private static Popup AddReminder(ScreenFrame screen)
    {
        // The callback needs the popup before it exists. The lambda reads the variable at the
        // press, when it has been assigned; passing reminder.Close directly would read it while
        // still null. By the time the Stay button is added it is set, and can be passed as it is.
        Popup reminder = null!;
        reminder = screen.AddPopup("PointsLeft", "Armory/POINTS_LEFT", () => reminder.Close());
        reminder.Body.AddIcon("upgrade", Theme.LargeIcon);
        reminder.Body.AddText("Armory/POINTS_LEFT_TEXT");

        var ways = reminder.Body.AddBox("Ways").Row(Theme.Gap);
        ways.AddTextButton("Leave", "Armory/LEAVE", ArmoryMenu.MapButton);
        ways.AddTextButton("Stay", "Armory/STAY", reminder.Close, Tone.Teal, "anvil");
        return reminder;
    }
}
