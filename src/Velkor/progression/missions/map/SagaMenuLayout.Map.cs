/*
 * Builds the world half of the scene under one node that stays off until SagaMenu.Setup. AddMap
 * lays the ground, then the cards, then the banners and scenery; it reads the scroll's camera and
 * the mission data, so the menu must already hold both. Banners, signs and flags take their places
 * from the cards' positions. Scenery is added in order, from landmarks to scattered pieces, and
 * its decorations go to the chunk manager, which switches them off away from the view.
 */
namespace Velkor.UserInterface;

// All that stands in the world: ground, road, cards, banners and scenery.
public static partial class SagaMenuLayout
{
    private const int RoadSamplesPerGuide = 12;
    private const float WeekBannerRadius = 1.6f;

    /// <summary>Farther from the middle than this, a sign would pass behind the tabs of a 4:3 screen.</summary>
    private const float NarrowestHalfView = 6.5f;

    /// <summary>
    /// The room that signs and flags ask of Claim. A sign's drawn size is set apart from this in
    /// AddMonthBanners, so change the two together.
    /// </summary>
    private static readonly Vector2 SignSize = new(3.8f, 2.2f), FlagSize = new(1.2f, 1.6f);

    private static void AddMap(SagaMenu menu, MissionsMapPlan plan)
    {
        var scroll = menu.missionsScroll;
        var map = menu.missionList = new Node("Map", active: false);
        // The drag callback stops an automatic scroll, which would otherwise pull against the
        // player's hand.
        map.Add(new MapDragRelay(scroll.scrollRect, menu.OnScrollDrag));
        AddGround(map, plan, scroll);

        // Scrolling changes only the camera's Z, so a rotation copied once keeps the canvases
        // facing it.
        var facing = scroll.camera.Node.Rotation;
        var cards = map.AddChild("Cards");
        // Zip ends with the shorter list: 40 levels and 38 stops make 38 cards. The cards must
        // keep the order of Levels, because SetupCard uses one position for both.
        foreach (var (level, stop) in menu.missionsController.Levels.Zip(plan.Stops))
        {
            menu.allMissionCards.Add(MissionCardLayout.Build(AddStandingCanvas(cards, $"Mission {level.index}", stop, facing)));
        }
        AddWeekBanners(menu, facing);

        var scenery = new MapScenery(plan, map, facing, Pitch);
        scenery.AddLandmarks();
        var weeks = menu.allMissionCards.Chunk(MissionsData.MissionsPerWeek).ToList();
        // Marks the spot where RaiseBanner will later stand a banner. A last week of one card
        // passes that card twice, as RaiseBanner does, so the two agree.
        foreach (var week in weeks) scenery.Reserve(menu.BannerPlace(week[0].Node.Position, week[^1].Node.Position), WeekBannerRadius);
        AddMonthBanners(menu, scenery, facing);
        foreach (var week in weeks) AddVictoryFlag(scenery, week);
        scenery.ScatterScenery();

        // A card's crown stands well above its foot, so it must stay for a while after that has left the screen.
        menu.chunkManager = menu.Node.Add(
            new SagaChunkManager { missionsScroll = scroll, cardScreenBuffer = 0.2f, decorationContainers = [scenery.Decorations] });
    }

    private static void AddGround(Node map, MissionsMapPlan plan, MissionsScroll scroll)
    {
        var backdrop = Canvas.CreateFor(scroll.camera, "Ground", parent: map);
        backdrop.SortingLayer = SortingLayer.Background;
        // A box without an image, there for its PointerArea; the canvas hangs under the map node,
        // which carries the drag relay.
        backdrop.AddBox("Grip").Fill().Add<PointerArea>();

        var guides = map.AddChild("Guides");
        foreach (var point in plan.Guides) guides.AddChild("Guide").At(point.X, point.Y, point.Z).Add<MissionsLineGuide>();

        var land = map.AddChild("Land");
        land.Add(new MapGround(plan, scroll) { SortingLayer = SortingLayer.Background });
        land.Add(new MapRivers(plan, scroll) { SortingLayer = SortingLayer.Background, Order = MapScenery.WaterOrder });
        // The curve is given the guides as its missionCardsRoot, not the cards; fifty guides make
        // 600 points.
        land.Add(new MissionsLineCreater
        {
            line = land.Add(new MapRoad(plan) { SortingLayer = SortingLayer.Background, Order = MapScenery.RoadOrder }),
            missionCardsRoot = guides,
            missionsScroll = scroll,
            numPointsOnCurve = plan.Guides.Count * RoadSamplesPerGuide,
        });
    }

    /// <summary>A canvas on the ground that faces the camera, and sorts among the scenery.</summary>
    private static Canvas AddStandingCanvas(Node parent, string name, Vector3 place, Quaternion facing)
    {
        // The place is set as a local position, while callers work it out from world positions, so
        // the parent must stand unturned at the origin.
        var canvas = Canvas.CreateInWorld(name, parent);
        (canvas.Node.LocalPosition, canvas.Node.LocalRotation, canvas.SortingLayer) = (place, facing, SortingLayer.Stage);
        return canvas;
    }

    private static void AddWeekBanners(SagaMenu menu, Quaternion facing)
    {
        var current = AddWeekBanner(menu.missionList, "This Week", Tone.Amber, facing);
        current.AddLine("Text", Theme.Title with { Size = 52 }).SetTerm("this_week").Sized(290, 70);
        // The cloth's parent is the canvas node, which RaiseBanner moves and switches as a whole.
        menu.currentWeekPanel = current.Parent!;

        // Its two labels get their wording from ShowWeekOf, when a locked card is tapped.
        var future = AddWeekBanner(menu.missionList, "Future Week", Tone.Plum, facing);
        menu.futureWeekText = future.AddLine("Week", Theme.Caption with { Size = 42, Color = Theme.Gold }).Sized(290, 44);
        menu.futureWeekTextDate = future.AddLine("Date", Theme.Caption with { Size = 32 }).Sized(290, 38);
        menu.futureWeekPanel = future.Parent!;
    }

    /// <summary>Returns the cloth, a column.</summary>
    private static Node AddWeekBanner(Node map, string name, Tone tone, Quaternion facing)
    {
        // Zero only fills the argument: RaiseBanner sets the real position before it shows the
        // banner.
        var canvas = AddStandingCanvas(map, name, Vector3.Zero, facing).Hidden();
        // Replaces the Stage layer from AddStandingCanvas, where the banner would sort among the
        // scenery.
        canvas.SortingLayer = SortingLayer.Foreground;
        var cloth = canvas.AddImage("Cloth", Kit.Toned("missions/week-banner", tone)).PassThrough().Sized(440, 150).Pivot(Align.Bottom);
        return cloth.Column(padding: (0, 8, 0, 36), align: Align.Center).PopsIn(0.05f).Node;
    }

    private static void AddMonthBanners(SagaMenu menu, MapScenery scenery, Quaternion facing)
    {
        var lettering = Theme.ParchmentHeading with { Size = 44, LineSpacing = 0.8f };
        var releases = menu.allMissionCards.Select((card, position) => (card, date: menu.missionsController.GetReleaseDate(position)));
        // Keeps the first card of each month: releases on 24 February, 3 March and 10 March give
        // signs at the first two. The year in the key separates the same month of different years.
        foreach (var (card, date) in releases.DistinctBy(release => (release.date.Year, release.date.Month)))
        {
            // Eight offsets and six depths give 48 candidates. Those too far out move to the end
            // of the list but are not dropped: for a card at X -3, offset 4.4 gives -7.4 and goes
            // behind -4.4, which gives 1.4.
            var place = scenery.Claim(PlacesAround(card, [-4.4f, 4.4f, -5.6f, 5.6f, -7, 7, -8.5f, 8.5f]), SignSize);
            // As a child of Decorations, the sign is found by the chunk manager and switched with
            // its chunk.
            var canvas = AddStandingCanvas(scenery.Decorations, $"{date:yyyy-MM}", place, facing);
            var sign = canvas.AddImage("Sign", "missions/month-sign").PassThrough().Sized(380, 240).Pivot(Align.Bottom);
            canvas.Node.Add(new MissionMonthBanner
            {
                text = sign.AddLabel("Month", lettering).Shrink(30).Fill((68, 52, 68, 88)),
                month = MissionDates.MonthName(date),
                year = $"{date.Year}",
            });
        }
    }

    /// <summary>The player's colours go up beside a week once both its missions are won.</summary>
    private static void AddVictoryFlag(MapScenery scenery, MissionCard[] week)
    {
        // Looks beside the week's last card, with the side away from the middle of the map listed
        // first.
        var place = scenery.Claim(PlacesAround(week[^1], [2.6f, -2.6f, 3.4f]), FlagSize);
        scenery.AddPopin(Assets.Get<Sprite>("missions/flag"), place, 1).onlyIfTheseMissionsHaveBeenCompleted = [.. week];
    }

    /// <param name="offsets">Sideways, away from the middle of the map.</param>
    private static List<Vector3> PlacesAround(MissionCard card, float[] offsets) =>
        [.. from offset in offsets
            from depth in (float[])[-1.5f, -3, 0, -4.2f, 1.5f, 3]
            let place = card.Node.Position + new Vector3(offset * Maths.Sign(card.Node.X), 0, depth)
            orderby MathF.Abs(place.X) > NarrowestHalfView
            select place];
}
