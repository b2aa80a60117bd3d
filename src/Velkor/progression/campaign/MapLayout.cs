/*
 * Builds the campaign map from code: the land, a marker and button for each level, the flag, the
 * menu and the play corner. Build creates the two components that run the map, CampaignFinishedMap
 * and MapTrail, links them to each other, and fills their fields and lists with the nodes that the
 * Add methods return. The save is loaded first, and the level numbers come from the order of the
 * points.
 */
namespace Velkor.UserInterface;

/// <summary>Composes the scene "Map". Places are measured from the middle of the picture of Vivudide.</summary>
public static partial class MapLayout
{
    /// <summary>
    /// Side of the invisible square that takes the taps on a level, whatever the size of its face.
    /// </summary>
    private const float TapAreaSize = 60;

    /// <summary>Home, the twelve standard levels and the six bonus levels.</summary>
    private static readonly Vector2[] Points =
    [
        new(-520, -62), new(-425, -135), new(-300, -185), new(-245, -62), new(-120, -15), new(-195, 105), new(-30, 170),
        new(25, -25), new(130, -165), new(212, 22), new(345, -100), new(490, -28), new(435, 112),
        new(-80, -195), new(118, 108), new(-335, 12), new(-440, 120), new(315, 150), new(535, -192),
    ];

    public static void Build()
    {
        // Must come before the check of Level at the end, which would otherwise see whatever was
        // in memory.
        GameSaveData.Load();
        Camera.CreateMain(Theme.DeepPlum);
        MenuMusicTrigger.Create();
        var canvas = Canvas.CreateOverlay(SceneNames.Map);
        var land = AddLand(canvas);

        // Created before the points and the trail, since AddPoint fills its lists and the trail
        // keeps a reference to it.
        var levels = land.Add(new CampaignFinishedMap { completedColor = Theme.Gold, notCompletedColor = Theme.Gem });
        levels.trumpetMan = AddTrumpeter(land);
        var trail = levels.mapTrail = land.Add(new MapTrail { campaignFinishedMap = levels });
        trail.firstDot = land.AddChild("Trail").AddChild("Dot").Hidden();
        trail.firstDot.AddImage("Picture", "map/dot").PassThrough();
        trail.mapPoints = land.AddChild("Points");
        // The position in the array is the level number: 0 is home, 1 to 12 are standard and 13 to
        // 18 are bonus levels. Inserting or reordering a point would renumber the levels after it.
        foreach (var (index, place) in Points.Index())
        {
            AddPoint(trail.mapPoints.AddChild($"Point {index}").At(place.X, place.Y), index, levels);
        }

        trail.playButton = AddFlag(land);
        trail.marchingSound = land.AddChild("March").Add(new AudioSource { Clip = Assets.Get<AudioClip>("MarchLoop_1"), Loop = true });
        trail.arrivalSound = land.AddChild("Arrival").Add(new AudioSource { Clip = Assets.Get<AudioClip>("FlagArrived_1") });

        canvas.AddImage("Border", "map/border").PassThrough().Fill();
        MapMenuLayout.Build(canvas);
        levels.selectedTitle = AddPlayCorner(canvas);
        // At level 1 nothing has been won yet that could be replayed.
        if (GameSaveData.Level > 1) AddHint(canvas);
    }

    private static void AddPoint(Node point, int index, CampaignFinishedMap levels)
    {
        var face = point.AddBox("Face");
        // Standard points come first and home gets a marker too, so a level's number is also its
        // index in finishedMarkers. In bonusMarkers it is not, which is why each marker carries
        // its level.
        if (index >= CampaignFinishedMap.FirstBonusLevel)
        {
            levels.bonusMarkers.Add(AddBonusMarker(face, index));
        }
        else
        {
            face.AddImage("Held", "map/seal@crimson").PassThrough();
            levels.finishedMarkers.Add(face.AddImage("Won", "map/seal").PassThrough().Node);
            if (index == 0) face.AddIcon("home", 22);
            else face.AddLine("Number", Theme.SmallCaption, $"{index}").Anchor(Align.Center, 0, 1);
        }

        // A fully transparent button beside the face takes the input, so the artwork under it only
        // has to be drawn.
        var button = point.AddButton($"Level {index}", "ui/disc", () => levels.SelectLevel(index)).Square(TapAreaSize);
        (button.Faces, button.Image!.Alpha) = (null, 0);
        // Only the face grows under the pointer; the tap area keeps its size.
        button.FaceChanged += look => Tween.Scale(face, look == Face.Hover ? 1.2f : 1, 0.1f);
        levels.levelButtons.Add(button);
    }

    private static CampaignFinishedMap.BonusMarker AddBonusMarker(Node face, int level)
    {
        var marker = face.AddBox("Bonus");
        var rays = marker.AddRays(Theme.Cream, 190).Hidden().Node;
        var star = marker.AddImage("Star", "map/bonus").PassThrough();
        // For the first 0.5 seconds the star shrinks from 3.5 times its size while turning into
        // place, and the rays grow. The rays hold until 1.9 seconds and are gone at 2.4, when they
        // are hidden again as they were before the reveal.
        var reveal = new Motion(2.4f)
            .Scale(star.Node, 3.5f, 1, Ease.OutBack, end: 0.5f)
            .Turn(star.Node, 200, 0, end: 0.5f)
            .Keys(rays.SetScale, new(0, 0, Ease.OutBack), new(0.5f, 1), new(1.9f, 1, Ease.InQuad), new(2.4f, 0))
            .Switch(0, rays, true)
            .Switch(2.4f, rays, false);
        // The marker rests until the trigger fires, plays the reveal once and returns to rest, so
        // it can be triggered again.
        var animator = marker.Add<Animator>()
            .AddState("Resting")
            .AddState("Revealed", reveal, then: "Resting")
            .OnTrigger(CampaignFinishedMap.Unlocked, to: "Revealed");
        return new(level, star, animator);
    }

    private static Animator AddFlag(Node land)
    {
        var flag = land.AddChild("Flag");
        var ring = flag.AddImage("Ring", "map/ring").PassThrough();
        // The ring fades out completely as it widens, so its jump back to the small size is not
        // seen.
        ring.Plays(new Motion(1.3f, loops: true).Scale(ring.Node, 0.6f, 1.35f).Value(alpha => ring.Alpha = alpha, 1, 0, Ease.InQuad));

        // The pole has a node of its own so that planting can drop it without moving the ring or
        // the button.
        var pole = flag.AddChild("Pole");
        pole.AddProp("map/flag-pole", 0, 0, scale: 100);
        var cloth = pole.AddProp("map/flag-cloth", 2, 70, scale: 100).Node;
        cloth.Plays(Sway(2, angle => cloth.LocalAngle = angle, 3));
        flag.AddIconButton("PlayHere", "play", MapTrail.PlayButton, Tone.Amber, Theme.SmallRoundButtonSize);

        // The pole falls 46 units in the first 0.16 seconds, while the pulse acts on the whole
        // flag.
        var planting = new Motion(0.7f).Move(pole, new(0, 46), Vector2.Zero, Ease.InQuad, end: 0.16f).Pulse(flag, 1.25f);
        // MapTrail keeps this animator as playButton and reaches the flag's node through it.
        return flag.Add<Animator>()
            .AddState("Flying")
            .AddState("Planted", planting, then: "Flying")
            .OnTrigger(MapTrail.FlagArrived, to: "Planted");
    }

    /// <summary>Returns the label for the selected level's title.</summary>
    private static Label AddPlayCorner(Canvas canvas)
    {
        var corner = canvas.AddBox("Corner").Anchor(Align.BottomRight, -Theme.Margin, Theme.Margin).Row(Theme.SmallGap);
        var plate = corner.AddPlate("Selected").Sized(340, 56);
        corner.AddTextButton("Play", "Map/PLAY", MapTrail.PlayButton, Tone.Amber, "attack");
        return plate.AddLine("Title", Theme.Heading with { Size = 24 }).Grow();
    }

    private static void AddHint(Canvas canvas)
    {
        var plate = canvas.AddPlate("Hint").Anchor(Align.Top, 70, -Theme.Margin);
        // Added before the close button, which needs its Close method.
        var hint = plate.Add<TapToPlayAnyLevelOnlyShowOnce>();
        plate.AddIcon("flag", Theme.SmallIcon);
        plate.AddLine("Text", Theme.Body with { Size = 18 }).SetTerm("Map/REPLAY_HINT").AtMost(width: 420);
        plate.AddIconButton("Close", "close", hint.Close, Tone.Crimson, size: 38);
    }
}
