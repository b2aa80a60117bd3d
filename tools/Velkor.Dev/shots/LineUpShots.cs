/*
 * Stands rigs side by side on a backdrop, with no battle behind them. LineUp spreads a back and a
 * front row evenly and holds each figure in a standing pose, once per skin. ShowGrab instead steps
 * two figures through one list of moments, with a picture at each. Both build their figures
 * through Figure, which stops them from advancing, so a pose changes only when Hold is called.
 */
namespace Velkor.Dev;

/// <summary>The kinds that cannot be trained, side by side at their true sizes, and the two halves of the boss's last scene.</summary>
internal sealed class LineUpShots : IShotSource
{
    private const string Landscape = "meadow";
    /// <summary>
    /// The edge is minus half the width, so rows run from -8.4 to 8.4 and stay centred on the view.
    /// </summary>
    private const float LeftEdge = -8.4f;
    private const float Width = 16.8f;
    private const float FrontRow = -4.6f;
    private const float GrabDistance = 2.9f;

    private static readonly string[] Undead =
        ["zombie", "zombie-riser", "zombie-thrower", "zombie-runner", "zombie-riser-crawler", "zombie-lich", "zombie-leader"];

    private static readonly string[] Hulks = ["zombie-tank", "zombie-tank-leader", "zombie-stone-giant", "zombie-lich-giant"];
    private static readonly string[] Court = ["minion", "dovid", "king", "vivededuvo-general", "vivededuvo-endless-siege"];
    private static readonly string[] Champions = ["dariviva-dodivir", "dariviva-elite", "dariviva-gold", "archer-elite", "archer-golden"];
    private static readonly string[] Giants = ["giant", "giant-leader", "giant-boss"];
    /// <summary>
    /// Times within both grab animations, in rising order. They are spaced unevenly, and each adds
    /// one picture.
    /// </summary>
    private static readonly float[] GrabMoments = [0.6f, 1, 1.5f, 2.25f, 3.5f, 4.4f, 4.62f, 5.3f, 7.5f, 9];

    public IEnumerable<Shot> Shots()
    {
        foreach (var skin in new[] { "player", "enemy" })
        {
            yield return new Shot($"line-up-undead-{skin}", _ => LineUp(skin, Hulks, Undead));
            yield return new Shot($"line-up-champions-{skin}", _ => LineUp(skin, Champions, Court));
            // An empty back row is fine: its inner loop never runs, so the division by the row's
            // length is never reached.
            yield return new Shot($"line-up-giants-{skin}", _ => LineUp(skin, [], Giants));
        }
        yield return new Shot("line-up-grab", ShowGrab);
    }

    private static void LineUp(string skin, string[] back, string[] front)
    {
        Kit.CreateBackdrop(Landscape);
        foreach (var (rigs, y) in new[] { (back, -1.7f), (front, FrontRow) })
        {
            foreach (var (column, rig) in rigs.Index())
            {
                // Each rig stands in the middle of an equal slot. Four rigs have slots 4.2 wide,
                // so they stand at -6.3, -2.1, 2.1 and 6.3.
                var figure = Figure(rig, skin, LeftEdge + Width * (column + 0.5f) / rigs.Length, y);
                figure.Hold(figure.Rig.Animations.First(animation => animation.Name.Contains("Stand")).Name, 0);
            }
        }
    }

    private static void ShowGrab(Studio studio)
    {
        Kit.CreateBackdrop(Landscape);
        var boss = Figure("giant-boss", "enemy", 0, FrontRow);
        boss.Node.LocalScale = new Vector3(-1, 1, 1);
        var spearman = Figure("dariviva", "player", -GrabDistance, FrontRow);
        foreach (var (index, time) in GrabMoments.Index())
        {
            // Both figures are held at the same time value, which keeps the grip and the lifted
            // body together. The frame must run before the picture for the new poses to be drawn.
            boss.Hold("Giant-Grabbng-Dariviva", time);
            spearman.Hold("Dariviva-Lifted", time);
            studio.Sim.Frame();
            // Two digits keep the pictures in order by name, from 01 to 10.
            studio.Snap($"{index + 1:00}");
        }
    }

    private static Skeleton Figure(string rig, string skin, float x, float y)
    {
        var figure = new Skeleton(rig) { Skin = skin, SortingLayer = SortingLayer.Stage, Order = RenderLayer.LayerOrder(y) };
        // Without this the frame run in ShowGrab would move the animation past the moment being
        // held.
        new Node(rig).At(x, y).Add(figure).AdvancesItself = false;
        return figure;
    }
}
