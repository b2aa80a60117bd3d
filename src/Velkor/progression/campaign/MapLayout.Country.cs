/*
 * Puts the picture of the land on the canvas and sets landmarks, swaying ships, smoke and
 * lettering on it. Build calls AddLand early, because the node it returns is also the parent of
 * the level points, the trail and the flag, and then passes that node to AddTrumpeter. Sway makes
 * the looping motion for the ships here and for the flag's cloth.
 */
namespace Velkor.UserInterface;

// What stands, sails and smokes on the picture.
public static partial class MapLayout
{
    /// <summary>Each with its scale, in canvas units for a world unit.</summary>
    private static readonly (string Picture, float X, float Y, float Scale)[] Landmarks =
    [
        ("buildings/castle", -525, -62, 17),
        ("buildings/statue-stag@crimson", -385, -118, 13),
        ("buildings/statue-boar@crimson+masonry-basalt", -205, -112, 13),
        ("buildings/statue-ram@crimson+masonry-sandstone", -28, -118, 13),
        ("buildings/statue-wolf@crimson+masonry-ice", 22, 165, 13),
        ("buildings/statue-bear@crimson+masonry-ember", 522, 55, 13),
    ];

    private static readonly (string Term, float X, float Y)[] Countries =
    [
        ("Map/VELKOR", -522, -100), ("Map/IRVANE", -438, 58), ("Map/DORRAK", -205, -140), ("Map/KETHRA", -42, -140),
        ("Map/SIVRIN", 45, 232), ("Map/FEN", 195, -212), ("Map/FOREST", 362, -165), ("Map/ULMOG", 380, 62),
    ];

    private static readonly Vector2[] Ships = [new(-255, 168), new(-205, 205), new(-742, -130), new(-150, -285), new(240, 400)];

    private static Node AddLand(Canvas canvas)
    {
        var land = canvas.AddImage("Land", "map/vivudide").PassThrough().Node;
        foreach (var (picture, x, y, scale) in Landmarks) land.AddProp(picture, x, y, scale);
        foreach (var (index, place) in Ships.Index())
        {
            var ship = land.AddProp("map/ship", place.X, place.Y, scale: 100).Node;
            // Each ship takes 0.4 seconds longer than the one before, from 3 seconds for the first
            // to 4.6 for the fifth, so they do not rock in step. The angle runs from -4 to 4 and
            // back to -4, so the loop restarts without a jump.
            ship.Plays(Sway(3 + index * 0.4f, angle => ship.LocalAngle = angle, 4));
        }

        var smoke = land.AddChild("Smoke").At(452, 238);
        smoke.SetScale(24);
        smoke.Add(new Particles("smoke"));

        var lettering = Theme.Heading with { Size = 18, Color = Theme.Cream, Outline = 0.12f };
        foreach (var (term, x, y) in Countries) land.AddText(term, lettering).Anchor(Align.Center, x, y);
        land.AddLine("Name", Theme.ParchmentHeading with { Size = 34 }).SetTerm("Map/VIVUDIDE").Anchor(Align.Center, -380, 296, 210, 50);
        return land;
    }

    /// <summary>
    /// Returns the node around the figure, not the figure itself; Build hands it to
    /// CampaignFinishedMap as trumpetMan. The trumpet is worn in the weapon slot.
    /// </summary>
    private static Node AddTrumpeter(Node land)
    {
        var place = land.AddChild("Trumpeter").At(-455, -40);
        var figure = place.AddFigure(Unit.Type.VIVEDEDUVO, height: 74).Wearing((Unit.SLOT_WEAPON, "map/trumpet"));
        figure.StartAnimation = "Cheering";
        return place;
    }

    /// <summary>Swings a value to and fro about 0, for ever.</summary>
    private static Motion Sway(float seconds, Action<float> set, float reach) =>
        new Motion(seconds, loops: true)
            .Keys(set, new(0, -reach, Ease.InOutQuad), new(seconds / 2, reach, Ease.InOutQuad), new(seconds, -reach));
}
