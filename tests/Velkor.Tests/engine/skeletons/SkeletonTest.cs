/*
 * Holds the rig, clips and pictures that the skeleton tests share, with helpers to build a figure
 * and read its angles. The constructor installs the plain set before a derived test's own
 * constructor runs, so a figure can be built there at once. A test that needs more files calls
 * UseFigure again, which passes the whole set along with the additions.
 */
namespace Velkor.Tests.Engine;

/// <summary>Provides a small figure: a hip with one arm and one leg, whose foot reaches for a mark on the ground.</summary>
public abstract class SkeletonTest : EngineTest
{
    protected const float Tolerance = 0.01f;

    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 0 20 50"><path fill="#2f9e9a"/></svg>""";

    /// <summary>
    /// Thigh and shin are 50 long each and the hip stands 80 above the step, so the leg of 100
    /// reaches its target only with a bent knee. A mix of 0 makes clips switch at once unless a
    /// test sets a fade.
    /// </summary>
    private const string Figure = """
        art: [kit]
        bones:
          root: {}
          hip: {parent: root, at: [0, 80]}
          arm: {parent: hip, at: [0, 20]}
          hand: {parent: arm, at: [0, -50]}
          thigh: {parent: hip}
          shin: {parent: thigh, at: [0, -50]}
          foot: {parent: shin, at: [0, -50]}
          step: {parent: root}
        ik:
          leg: {bones: [thigh, shin, foot], target: step}
        slots:
          arm: sleeve
          weapon: {bone: hand, show: club}
        skins:
          knight: {show: {weapon: sword}}
        mix: 0
        clips: [moves]
        """;

    /// <summary>
    /// Swing is linear and lasts one second, so its arm angle is 100 times the time, on which many
    /// expected numbers rest. The Sound event splits into a name, the text "Big Thud" and the
    /// number 0.8.
    /// </summary>
    private const string Moves = """
        pairs: {arm: hand}
        poses:
          raised: {arm: 90}
        clips:
          raise: {keys: {0: raised}}
          point: {keys: {0: {arm: 50, hand: 40}}}
          flinch: {additive: true, keys: {0: {arm: 10}}}
          crouch: {keys: {0: {hip: [20, 0, -30], step: [10, 0]}}}
          swing:
            ease: Linear
            keys:
              0: {pose: setup, event: Begin}
              0.5: {event: [Hit, Sound Big Thud 0.8], show: {weapon: sword}}
              1: {arm: 100, hand: 20, event: End, color: {weapon: "#ffffff00"}}
          wave:
            loop: 1
            lag: {hand: 0.25}
            keys: {0: raised, 0.5: {swap: true}}
        """;

    protected SkeletonTest() => UseFigure();

    protected static Skeleton NewFigure(string rig = "figure") => new Node("Figure").Add(new Skeleton(rig));

    /// <summary>
    /// The angle includes those of the parent bones: with arm 50 and hand 40, the hand reads 90.
    /// </summary>
    protected static float AngleOf(Skeleton skeleton, string bone = "arm") => skeleton.GetBone(bone).Angle;

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance / 10, $"Expected {expected}, but found {actual}");

    protected void UseFigure(params (string Path, string Text)[] more) => UseAssets(
    [
        ("rigs/figure.yaml", Figure),
        ("clips/moves.yaml", Moves),
        ("art/kit/sleeve.svg", Picture),
        ("art/kit/club.svg", Picture),
        ("art/kit/sword.svg", Picture),
        ("art/elsewhere/torch.svg", Picture.Replace("20 50", "20 900")),
        .. more,
    ]);
}
