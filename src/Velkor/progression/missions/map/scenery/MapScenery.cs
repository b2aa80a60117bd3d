/*
 * Puts bridges, landmarks, figures and scattered scenery on the map, and keeps the scattered
 * things off the rest through one shared set of clearings. The constructor reserves the road and
 * the cards, and AddLandmarks and Claim reserve what they take. ScatterScenery only reads the
 * clearings, so a place reserved after it has no effect. Figures and things that pop up hang under
 * one node, and what stays put under Decorations; Stand builds the nodes for both.
 */
using static Velkor.UserInterface.Country;

namespace Velkor.UserInterface;

/// <summary>Dresses the missions map from its plan. What is scattered falls in the same places on every visit.</summary>
public sealed class MapScenery
{
    /// <summary>The orders of what lies on the ground, from the lowest up.</summary>
    public const int PatchOrder = 1, WaterOrder = 2, RoadOrder = 3, BridgeOrder = 4;

    private const float FigureScale = 0.85f;

    /// <summary>Scenery reaches this far to each side, and beyond the first and the last card.</summary>
    private const float HalfWidth = 34, Overrun = 28;

    private const float RoadRadius = 1, CardRadius = 1.9f, FigureRadius = 0.9f, RiverRadius = 2;
    private const int RoadSamplesPerGuide = 4;

    /// <summary>The ground behind a card that its crown covers.</summary>
    private const float CrownDepth = 3.8f, CrownRadius = 1.2f;

    private readonly MissionsMapPlan plan;
    private readonly Quaternion facing;
    private readonly Node popins;
    private readonly Clearings clearings;
    /// <summary>
    /// One sequence serves all scattering, so an extra draw, or a new group, moves everything
    /// scattered after it.
    /// </summary>
    private readonly RandomSource random = new(1);

    /// <param name="facing">The camera's rotation, which all that stands takes on.</param>
    public MapScenery(MissionsMapPlan plan, Node parent, Quaternion facing, float pitch)
    {
        (this.plan, this.facing) = (plan, facing);
        clearings = new Clearings(pitch);
        Decorations = parent.AddChild("Decorations");
        popins = parent.AddChild("Pop-ins");

        foreach (var point in MissionsLineCreater.Sample(plan.Guides, plan.Guides.Count * RoadSamplesPerGuide)) Reserve(point, RoadRadius);
        foreach (var stop in plan.Stops)
        {
            Reserve(stop, CardRadius);
            Reserve(stop + Vector3.UnitZ * CrownDepth, CrownRadius);
        }
    }

    public Node Decorations { get; }

    public void Reserve(Vector3 place, float radius) => clearings.Add(place, radius);

    /// <summary>Takes the first of some places with room for a thing of some width and height, or else the last.</summary>
    public Vector3 Claim(List<Vector3> places, Vector2 size)
    {
        // The list must not be empty, as its last entry is read even when an earlier one has room.
        var place = places.FirstOrDefault(place => clearings.HasRoom(place, size), places[^1]);
        Reserve(place, size.X / 2);
        // A second patch, as far behind the foot as the thing is tall, keeps scenery out of the
        // ground that its upper part hides.
        Reserve(place + Vector3.UnitZ * size.Y, size.X / 2);
        return place;
    }

    public void AddLandmarks()
    {
        foreach (var country in plan.Countries)
        {
            if (country.River is { } river)
            {
                Place(country.Picture("missions/bridge"), MissionsMapPlan.OnGround(river.Bridge), 1, Stance.Lying).Order = BridgeOrder;
            }
            foreach (var landmark in country.Landmarks) AddLandmark(country, landmark);
            foreach (var figure in country.Figures) AddFigure(country, figure);
        }
    }

    /// <summary>Last, so that it leaves room for all the rest.</summary>
    public void ScatterScenery()
    {
        foreach (var (index, country) in plan.Countries.Index())
        {
            var from = country.River?.Bridge.Y ?? -Overrun;
            // The last country has no next river to end at, and runs on to 28 past the last stop.
            // Every country but the first must have a river, since a missing one throws here.
            var to = plan.Countries.ElementAtOrDefault(index + 1)?.River!.Bridge.Y ?? plan.Stops[^1].Z + Overrun;
            foreach (var group in country.Scatter.Values) Scatter(country, group, from, to);
        }
    }

    /// <summary>A picture that is not seen until it springs up.</summary>
    public PopInWithDistanceToCamera AddPopin(Sprite sprite, Vector3 place, float scale)
    {
        // The outer node holds place, size and mirroring, while the animator changes only the
        // picture below it, so its motions can run from 0 to 1 whatever the scale.
        var node = Stand(popins, sprite.Key, place, scale);
        var picture = node.AddChild("Picture");
        picture.Add(new SpriteRenderer(sprite) { SortingLayer = SortingLayer.Stage });

        var animator = node.Add(new Animator())
            .AddState("Resting", new Motion().Scale(picture, 1, 1))
            .AddState("Spring", new Motion(0.4f).Scale(picture, 0, 1, Ease.OutBack), then: "Landed")
            .AddState("Unfold", new Motion(0.45f).Value(Unfold, 0, 1, Ease.OutBack), then: "Landed")
            .AddState("Landed")
            .AddState("Rock left", new Motion(0.7f).Turn(picture, 2, 0, Ease.OutElastic))
            .AddState("Rock right", new Motion(0.7f).Turn(picture, -2, 0, Ease.OutElastic))
            .OnInt(PopInWithDistanceToCamera.RandomParameter, 0, to: "Rock left", from: "Landed")
            .OnInt(PopInWithDistanceToCamera.RandomParameter, 1, to: "Rock right", from: "Landed");
        // Both names must be states of the animator above: the component picks one on start and
        // plays it on popping up. The picture has to exist by now, since the component gathers the
        // renderers below its node when it is created.
        return node.Add(new PopInWithDistanceToCamera { animator = animator, animations = ["Spring", "Unfold"] });

        void Unfold(float height) => picture.LocalScale = new Vector3(1, height, 1);
    }

    /// <summary>Crossing waves make patches, which run together away from the road.</summary>
    private static bool IsInWoods(Vector3 place)
    {
        var patchiness = MathF.Sin(place.X * 0.33f + MathF.Sin(place.Z * 0.17f) * 2) + MathF.Sin(place.Z * 0.29f + place.X * 0.11f);
        // The waves sum to between -2 and 2. At x = 0 they alone must pass 0.8, while further than
        // 25.2 to either side the distance adds over 2.8, and every place counts as woods.
        return patchiness + MathF.Abs(place.X) / 9 > 0.8f;
    }

    private void AddLandmark(Country country, Landmark landmark)
    {
        var (sprite, place) = (country.Picture(landmark.Picture), MissionsMapPlan.OnGround(landmark.At, country.Start));
        // Lying landmarks take the water's order, which puts them above scattered patches and
        // below the road.
        if (landmark.Stance == Stance.Popping) AddPopin(sprite, place, landmark.Scale);
        else Place(sprite, place, landmark.Scale, landmark.Stance).Order = landmark.Stance == Stance.Lying ? WaterOrder : 0;
        // A little less than half the width: a picture 4 wide at scale 1.5 reserves a radius of
        // 2.7. The scale may be negative, to mirror, but a radius may not.
        Reserve(place, sprite.WorldRect.Width * MathF.Abs(landmark.Scale) * 0.45f);
    }

    private void AddFigure(Country country, Figure figure)
    {
        var place = MissionsMapPlan.OnGround(figure.At, country.Start);
        var node = Stand(popins, figure.Rig.Key, place, figure.IsEnemy ? -FigureScale : FigureScale);
        node.Add(new Skeleton(figure.Rig) { Skin = figure.IsEnemy ? "enemy" : "player", SortingLayer = SortingLayer.Stage });
        node.Add(new SkeletalAnimationPoseSetter { animationToPlay = figure.Animation, animationTime = figure.Moment });
        // Its Popup and Popdown replace the switching of renderers, so a figure stays visible and
        // only its pose moves.
        node.Add(new PopinSkeletalAnimation());
        Reserve(place, FigureRadius);
    }

    private void Scatter(Country country, Scattering group, float from, float to)
    {
        var sprites = group.Pictures.ConvertAll(country.Picture);
        // Density counts tries per 100 square units: 5 over a depth of 40 gives 5 * 40 * 68 / 100
        // = 136. Rejected tries are not repeated, so fewer things may appear.
        var tries = group.Density * (to - from) * 2 * HalfWidth / 100;
        for (var i = 0; i < tries; i++)
        {
            var place = new Vector3(random.Range(-HalfWidth, HalfWidth), 0, random.Range(from, to));
            var (sprite, scale) = (random.Pick(sprites), random.Range(group.Scale.X, group.Scale.Y));
            // Tries are rejected only after all their random draws, so a change in what is allowed
            // here does not shift the places of later tries.
            if (MathF.Abs(place.X) < group.Beyond || (group.Woods && !IsInWoods(place))) continue;

            var size = sprite.WorldRect.Size * scale;
            var isFlat = group.Stance == Stance.Lying;
            // Flat things ignore the clearings, as they may lie under the road and the cards, but
            // keep half their height further from rivers. Nothing scattered reserves its place, so
            // scattered things may overlap.
            if (IsNearRiver(place, isFlat ? size.Y / 2 : 0) || !(isFlat || clearings.HasRoom(place, size))) continue;

            if (group.Stance == Stance.Popping) AddPopin(sprite, place, scale);
            else Place(sprite, place, isFlat && i % 2 == 0 ? -scale : scale, group.Stance);
        }
    }

    /// <summary>
    /// Measured along the map at the place's own x, not as the shortest way to the river, and from
    /// its middle line, not its bank.
    /// </summary>
    private bool IsNearRiver(Vector3 place, float reach) =>
        plan.Countries.Exists(country => country.River is { } river && MathF.Abs(river.DepthAt(place.X) - place.Z) < RiverRadius + reach);

    /// <summary>
    /// Gives back the renderer so that callers can replace the order set here, as bridges and
    /// landmarks do.
    /// </summary>
    private SpriteRenderer Place(Sprite sprite, Vector3 place, float scale, Stance stance)
    {
        var node = Stand(Decorations, sprite.Key, place, scale);
        if (stance != Stance.Lying) return node.Add(new SpriteRenderer(sprite) { SortingLayer = SortingLayer.Stage });

        // Replaces the turn towards the camera that Stand has given the node.
        node.LocalRotation = GroundPainter.Lying;
        return node.Add(new SpriteRenderer(sprite) { SortingLayer = SortingLayer.Background, Order = PatchOrder });
    }

    /// <summary>
    /// Only the width takes the sign of the scale, so a negative one mirrors the picture without
    /// turning it upside down.
    /// </summary>
    private Node Stand(Node parent, string name, Vector3 place, float scale)
    {
        var node = parent.AddChild(name);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (place, facing, new Vector3(scale, MathF.Abs(scale), 1));
        return node;
    }
}
