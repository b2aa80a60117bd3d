/*
 * Holds the landscape, music, weather and figures that the endless mode's scenes have in common,
 * so that they look alike. The helpers add to a node given by the caller, and the backdrop and
 * rain can also do without one. AddStorm passes DrawBolt to the Thunderstorm as the way to draw a
 * strike.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The stormy barrows, as the endless mode's own scenes show them.</summary>
internal static class EndlessScenery
{
    public const string Landscape = "barrows";
    public const string Music = "night-vigil";

    private const float BoltSeconds = 5;

    /// <summary>Under a parent, or in the world by itself.</summary>
    public static Node Build(Node? parent = null, float viewX = 0) => Assets.Get<Landscape>(Landscape).BuildBackdrop(parent, viewX);

    public static Node AddRain(Node? parent = null) => Assets.Get<Template>("sky/Rain").Instantiate(parent);

    /// <summary>
    /// The scenery must contain a node called Background, because the night background is added to
    /// it before the storm is created around that.
    /// </summary>
    public static Thunderstorm AddStorm(Node scenery) =>
        scenery.Add(new Thunderstorm(EndlessSiegeNightBackground.AddTo(scenery.Find("Background")!), DrawBolt)
        {
            reach = 5,
            secondsApart = (4, 14),
            lightningColorAdd = new Color(0.42f, 0.44f, 0.56f),
            lightningFadeFactor = 2.5f,
        });

    /// <summary>Dodivir and his two companions, facing right, with Dodivir at <paramref name="x"/>.</summary>
    public static Skeleton[] AddWatch(this Node stage, float x) =>
    [
        stage.AddActor("archer", "Zedovura-Stand", x - 2.3f, -4.1f),
        stage.AddActor("vivededuvo-endless-siege", "Vivededuvo-Stand", x - 1.1f, -4.6f),
        stage.AddActor("dariviva-dodivir", "Dariviva-Stand", x, -3.8f),
    ];

    public static Skeleton AddUndead(this Node stage, string rig, float x, float y, string animation = "Zombie-Stand") =>
        stage.AddActor(rig, animation, x, y, isEnemy: true);

    /// <summary>
    /// Each strike gets its own bolt, so one may still be fading when the next falls. The bolt
    /// schedules its own removal after BoltSeconds; without that, a long storm would pile up nodes.
    /// </summary>
    private static void DrawBolt(Vector2 sky, Vector2 ground)
    {
        SoundManager.PlaySoundUserInterface("Thunder");
        var bolt = Assets.Get<Template>("effects/Lightning").Instantiate<Bolt>();
        bolt.Strike(sky, ground);
        bolt.After(BoltSeconds, bolt.Node.Destroy);
    }
}
