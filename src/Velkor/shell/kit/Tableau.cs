using Velkor.Game.Effects;

namespace Velkor.UserInterface;

/// <summary>Scenery and figures that only act, in world units. Under a canvas they are drawn in the order they were added.</summary>
public static class Tableau
{
    private const float CrownHeight = 3.88f;

    /// <summary>A window onto a landscape. Returns the stage, on which <paramref name="focus"/> is the middle of the window.</summary>
    /// <param name="zoom">Canvas units for each world unit.</param>
    public static Node AddDiorama(this Node window, string landscape, float zoom, Vector2 focus)
    {
        window.GetOrAdd<Mask>();
        var stage = window.AddChild("Stage").At(-focus.X * zoom, -focus.Y * zoom);
        stage.SetScale(zoom);
        var scenery = Assets.Get<Landscape>(landscape).BuildBackdrop(stage);
        foreach (var cloud in scenery.GetAllInChildren<Cloud>(includeInactive: true)) cloud.Enabled = false;
        return stage;
    }

    /// <summary>A dark-rimmed hollow in a card or panel. Returns the window, for <see cref="AddDiorama"/>.</summary>
    public static Node AddPictureFrame(this SceneObject parent, float width, float height) =>
        parent.AddImage("Picture", "ui/well").PassThrough().Sized(width, height).AddBox("Window").Fill(4);

    public static SpriteRenderer AddProp(this Node stage, string picture, float x, float y, float scale = 1, int order = 0)
    {
        var node = stage.AddChild(picture).At(x, y);
        node.SetScale(scale);
        return node.Add(new SpriteRenderer(picture) { SortingLayer = SortingLayer.Stage, Order = RenderLayer.LayerOrder(y) + order });
    }

    public static void AddGoldMine(this Node stage, float x, float y)
    {
        stage.AddProp("buildings/mine-rock", x, y);
        stage.AddProp("buildings/mine-gold", x, y, order: 1);
    }

    public static void AddCrownedStatue(this Node stage, float x, float y, float scale = 1)
    {
        var statue = stage.AddProp("buildings/statue-owl", x, y, scale);
        statue.Node.AddProp("buildings/crown-3", 0, CrownHeight).Order = statue.Order + 1;
    }

    /// <summary>A figure that loops one animation, out of step with its neighbours. An enemy faces left.</summary>
    public static Skeleton AddActor(this Node stage, string rig, string animation, float x, float y, bool isEnemy = false)
    {
        var scale = BattlefieldPresenter.BattlefieldScale(y);
        var node = stage.AddChild(rig).At(x, y);
        node.LocalScale = new Vector3(isEnemy ? -scale : scale, scale, 1);
        node.Add(new SkeletalAnimationOffset { offset = Rng.Cosmetic.Value });
        return node.Add(new Skeleton(rig)
        {
            Skin = isEnemy ? "enemy" : "player",
            StartAnimation = animation,
            StartLooping = true,
            SortingLayer = SortingLayer.Stage,
            Order = RenderLayer.LayerOrder(y),
        });
    }

    /// <summary>A figure that stands about, and fidgets now and then.</summary>
    public static Skeleton AddIdler(this Node stage, string rig, float x, float y, bool isEnemy = false)
    {
        var kind = AnimationPrefix(rig);
        var actor = stage.AddActor(rig, $"{kind}-Stand", x, y, isEnemy);
        actor.Node.Add(
            new SkeletalAnimationRandomator { animations = [new($"{kind}-Stand", 5), new($"{kind}-Idle1", 1), new($"{kind}-Idle2", 1)] });
        return actor;
    }

    public static string AnimationPrefix(string rig) => rig == "archer" ? "Zedovura" : char.ToUpperInvariant(rig[0]) + rig[1..];

    /// <summary>Shows pictures in slots: pairs of a slot and its picture.</summary>
    public static Skeleton Wearing(this Skeleton actor, params (string Slot, string Picture)[] gear)
    {
        actor.Node.Add(
            new SkeletalSlots { skeletalSlots = [.. gear.Select(piece => new SkeletalSlots.SlotSettings(piece.Slot, piece.Picture))] });
        return actor;
    }

    public static Skeleton Turned(this Skeleton actor)
    {
        actor.Node.LocalScale *= new Vector3(-1, 1, 1);
        return actor;
    }
}
