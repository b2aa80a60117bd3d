/*
 * Composes the missions scene in code and wires its parts to one SagaMenu. Build makes the menu
 * with its data, then the scroll and camera, then the map, which needs that camera, and last the
 * controls and the start panel. Each step stores what it made in the menu's fields, which SagaMenu
 * uses once it runs. The map and the tabs stay off until its Setup switches them on.
 */
namespace Velkor.UserInterface;

/// <summary>The missions scene: the camera, the scroll that moves it, and the interface over the map.</summary>
public static partial class SagaMenuLayout
{
    /// <summary>
    /// Half the field of view lies on each side of the pitch, so the screen's edges dip by 20 and
    /// 56 degrees. The smaller must stay above zero, or the top edge would never meet the ground.
    /// </summary>
    private const float Pitch = 38, FieldOfView = 36, CameraHeight = 14;
    private const float BeforeTheGate = 2.5f;
    private const float TabWidth = 96, TabHeight = 54;

    public static void Build()
    {
        using var composing = Composition.Begin();
        MenuMusicTrigger.Create();
        var plan = Assets.Get<MissionsMapPlan>(MissionsMapPlan.AssetKey);
        // The width of 6 replaces the default of 10 and keeps week banners inside the narrowest
        // half view of 6.5.
        var menu = new Node(nameof(SagaMenu)).Add(new SagaMenu
        {
            missionsController = Assets.Get<MissionsData>(MissionsData.AssetKey),
            timeToShowOver = 1.4f,
            mapWidth = 6,
        });

        var canvas = Canvas.CreateOverlay("Missions");
        menu.missionsScroll = AddScroll(menu, canvas, plan);
        AddMap(menu, plan);
        canvas.AddBox("Haze").Span(0, 0.7f, 1, 1).Add(new MapHaze(plan, menu.missionsScroll));
        canvas.AddImage("Vignette", "ui/vignette").PassThrough().Fill().Alpha = 0.22f;

        var controls = canvas.AddBox("Controls").Fill();
        AddHeader(controls);
        AddTabs(menu, controls, plan);
        menu.autoScrollToMissionButtonUp = AddWayBack(menu, controls, "Ahead", "arrow-up").Anchor(Align.Top, 0, -Theme.Margin);
        menu.autoScrollToMissionButton = AddWayBack(menu, controls, "Behind", "arrow-down").Anchor(Align.Bottom, 0, Theme.Margin);
        menu.missionStartPanel = MissionsStartPanelLayout.Build(canvas);
        // Filming takes the whole Controls box, so header, tabs and way-back buttons go together.
        // The start panel hangs on the canvas itself and is not in this list.
        menu.Node.Add(new MissionModeFilm { Enabled = false, stuffToDisableWhenFilming = [controls] });
    }

    private static MissionsScroll AddScroll(SagaMenu menu, Canvas canvas, MissionsMapPlan plan)
    {
        var camera = Camera.CreateMain(Theme.DeepPlum);
        (camera.FieldOfView, camera.Pitch) = (FieldOfView, Pitch);
        // GroundDistance counts this height from zero, so the ground and both markers must lie at
        // Y 0.
        camera.Node.At(0, CameraHeight);

        // The view shows nothing and is never pointed at: the map passes its drags on.
        var view = canvas.AddScrollView("Scroll").Fill().PassThrough();
        view.WheelStep = 130;

        // The markers lie so that the scroll's ends put the first card, and the ground before the last gate, in the middle of the screen.
        var middle = GroundDistance(Pitch);
        // The middle of the screen is about 17.9 ahead of the camera and the top edge 38.5, so the
        // marker lies 20.5 before the first stop. MissionsScroll.OnStart adds the same distance
        // back.
        var bottom = plan.Stops[0].Z - (GroundDistance(Pitch - FieldOfView / 2) - middle);
        // The bottom edge is about 9.4 ahead, so this adds 8.5, which OnStart takes off again.
        var top = plan.Guides[^1].Z - BeforeTheGate + (middle - GroundDistance(Pitch + FieldOfView / 2));
        var scroll = menu.Node.Add(new MissionsScroll
        {
            camera = camera,
            scrollRect = view,
            bottomTransform = menu.Node.AddChild("Bottom").At(0, 0, bottom),
            topTransform = menu.Node.AddChild("Top").At(0, 0, top),
        });
        // The camera's depth follows the view through this handler, so code that scrolls sets the
        // view's position and leaves the camera alone.
        view.OnScroll(_ => scroll.OnScrolled());
        return scroll;
    }

    /// <summary>How far ahead of the camera a line that dips by some degrees meets the ground.</summary>
    private static float GroundDistance(float dip) => CameraHeight / MathF.Tan(dip * Maths.DegToRad);

    private static void AddHeader(Node controls)
    {
        var left = controls.AddBox("Header").Anchor(Align.TopLeft, Theme.Margin, -14).Row(Theme.SmallGap);
        // The handler and the button share one action, so both ways of going back lead to the main
        // menu.
        left.AddIconButton("Back", "back", SagaMenu.BackButton).Node.Add(new BackHandler(SagaMenu.BackButton));
        left.AddLine("Title", Theme.Title with { Size = 42 }).SetTerm("Play/MISSIONS").AtMost(380);

        var shop = controls.AddTextButton("Shop", "Map/SHOP", SagaMenu.ShopButton, Tone.Teal, "shop");
        // The button is built in either case and only switched off when the gem system is
        // disabled.
        shop.Anchor(Align.TopRight, -Theme.Margin, -18).AtLeast(160).Node.SetActive(!GemController.ShouldDisableGemSystem());
    }

    private static void AddTabs(SagaMenu menu, Node controls, MissionsMapPlan plan)
    {
        menu.tabs = controls.AddBox("Tabs").Anchor(Align.Right).Column(Theme.TinyGap).Hidden();

        // The road climbs the screen, and so do its tabs.
        var numbers = plan.Tabs.Where(number => number <= menu.missionsController.Levels.Length).OrderDescending();
        // Numbers beyond the last level are left out: 1, 11, 21 and 31 with 25 levels become 21,
        // 11, 1.
        menu.tabs.Add(new SagaTabsView { sagaMenu = menu, quickTabLevelNumbers = [.. numbers] });

        var tab = menu.tabs.AddBox("Tab").Sized(TabWidth, TabHeight);
        var button = tab.AddButton("Button", "missions/tab").Sized(TabWidth, TabHeight);
        tab.Add(new SagaQuickTabItem
        {
            sagaMenu = menu,
            button = button,
            highlight = button.AddImage("Highlight", Kit.Toned("missions/tab", Tone.Teal)).PassThrough().Fill(),
            text = button.AddLine("Number", Theme.Caption with { Size = 23 }).Fill((22, 0, 18, 4)),
        });
    }

    /// <summary>
    /// Both buttons run the same scroll, whose direction follows from the target. They start
    /// hidden, and SagaMenu.OnFrame shows the one that points toward the current missions.
    /// </summary>
    private static Node AddWayBack(SagaMenu menu, Node controls, string name, string icon) =>
        controls.AddTextButton(name, "Missions/TO_CURRENT", menu.InitiateAutoScrollToCurrentMission, Tone.Amber, icon)
            .Hidden().PopsIn().Node;
}
