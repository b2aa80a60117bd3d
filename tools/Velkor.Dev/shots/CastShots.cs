/*
 * Poses skeletons on a painted backdrop without running a battle or a clock. `Figure` builds one
 * skeleton, dresses it and holds it at one moment of an animation. `Fighter` adds the scale and
 * drawing order that belong to its place on the field, and `Aim` bends an archer's pose further.
 * `StageFight` works through `Fighter`, while `ShowGear` and `ShowOutlines` place and scale what
 * `Figure` returns themselves.
 */
using Velkor.Game;
using Velkor.UserInterface;

namespace Velkor.Dev;

/// <summary>The trainable kinds as the game shows them: in a fight, in the gear of every upgrade level, and as bare outlines.</summary>
internal sealed class CastShots : IShotSource
{
    /// <summary>
    /// Levels run from 0 to 5, so every picture named in a kind's `Gear` is needed with the endings
    /// -0 to -5.
    /// </summary>
    private const int GearLevels = 6;
    private const string Landscape = "meadow";

    private static readonly Kind Miner = new("miner", "Miner", [("weapon", "pick"), ("bag", "bag")]);
    private static readonly Kind Vivededuvo = new("vivededuvo", "Vivededuvo", [("weapon", "sword"), ("helm", "helm")]);
    private static readonly Kind Archer = new("archer", "Zedovura", [("Quiver1", "quiver")]);
    /// <summary>
    /// Shares the archer's rig and animations and differs only in having a helm to change. The
    /// fight and the outlines use the plain `Archer`, whose helm slot is left as the rig has it.
    /// </summary>
    private static readonly Kind CastleArcher = Archer with { Gear = [("Quiver1", "quiver"), ("helm", "helm")] };
    private static readonly Kind Dariviva = new("dariviva", "Dariviva", [("weapon", "spear"), ("helm", "helm"), ("Arrow1", "shield")]);
    private static readonly Kind Rerirari = new("rerirari", "Rerirari", [("weapon", "staff"), ("helm", "hat")]);
    private static readonly Kind Giant = new("giant", "Giant", [("weapon", "club"), ("giant-helm", "helm")]);

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("cast-armies", _ => StageFight());
        yield return new Shot("cast-gear-1", _ => ShowGear(isEnemy: false, Miner, Vivededuvo, CastleArcher));
        yield return new Shot("cast-gear-2", _ => ShowGear(isEnemy: false, Dariviva, Rerirari, Giant));
        yield return new Shot("cast-gear-1-enemy", _ => ShowGear(isEnemy: true, Miner, Vivededuvo, CastleArcher));
        yield return new Shot("cast-gear-2-enemy", _ => ShowGear(isEnemy: true, Dariviva, Rerirari, Giant));
        yield return new Shot("cast-outlines", _ => ShowOutlines());
    }

    private static void StageFight()
    {
        Kit.CreateBackdrop(Landscape);
        Fighter(Miner, -7.9f, -3, "Run", 0.4f);
        Fighter(Rerirari, -5.6f, -2.6f, "Blast", 0.5f, level: 3);
        // The base animation sets the whole body first; `Aim` then lays the drawn bow over it, so
        // an archer can stand or walk while aiming.
        Aim(Fighter(Archer, -6.9f, -4.5f, "Stand", 0, level: 2), degrees: 35);
        Aim(Fighter(Archer, -4.9f, -4.1f, "Walk", 0.5f, level: 2), degrees: 0);
        Fighter(Vivededuvo, -3, -3, "Run", 0.45f, level: 2);
        Fighter(Dariviva, -2.8f, -4.6f, "Attack1", 0.55f, level: 3).GetSlot("root").Show("Starwdropshadow");
        Fighter(Vivededuvo, -0.7f, -2.7f, "Attack1", 0.46f, level: 2);

        Fighter(Vivededuvo, 1.1f, -2.8f, "Block-Stand", 0, isEnemy: true);
        var guard = Fighter(Dariviva, 0.6f, -4.6f, "Block-Stand", 0, level: 1, isEnemy: true);
        // A second overlay on top of the Block-Stand pose that `Fighter` has already applied, so
        // the order of these two lines matters.
        guard.Overlay(guard.Rig.GetAnimation("Dariviva-Block2"), time: 0);
        Fighter(Vivededuvo, 2.8f, -4.2f, "Jump-Attack", 0.5f, level: 1, isEnemy: true);
        Fighter(Giant, 4.9f, -3, "Attack", 0.8f, level: 2, isEnemy: true);
        Fighter(Rerirari, 6.3f, -4.6f, "Blast", 0.8f, level: 1, isEnemy: true);
        Aim(Fighter(Archer, 7.8f, -3.4f, "Stand", 0, isEnemy: true), degrees: 20);
    }

    private static void ShowGear(bool isEnemy, params Kind[] kinds)
    {
        Kit.CreateBackdrop(Landscape);
        foreach (var (row, kind) in kinds.Index())
        {
            for (var level = 0; level < GearLevels; level++)
            {
                var figure = Figure(kind, level, isEnemy, "Stand", time: 0);
                // Records compare their array members by reference, so this holds because the very
                // same `Giant` instance is passed in. A copy with a newly built `Gear` array would
                // not be equal and would be drawn at the larger scale.
                var scale = kind == Giant ? 0.68f : 1.15f;
                // The columns run from -7.2 at level 0 to 6.8 at level 5, and three rows stand at
                // 1.9, -1.45 and -4.8. A negative X scale mirrors the enemy to face the other way.
                figure.Node.At(-7.2f + level * 2.8f, 1.9f - row * 3.35f).LocalScale = new Vector3(isEnemy ? -scale : scale, scale, 1);
            }
        }
    }

    /// <summary>In the lower row a soldier is about 60 pixels tall, the size at which the kinds must still be told apart.</summary>
    private static void ShowOutlines()
    {
        Kit.CreateBackdrop(Landscape);
        foreach (var (column, kind) in new[] { Miner, Vivededuvo, Archer, Dariviva, Rerirari, Giant }.Index())
        {
            foreach (var (y, scale) in new[] { (0f, 1f), (-4f, 0.42f) })
            {
                var figure = Figure(kind, level: 0, isEnemy: false, "Stand", time: 0);
                // Black over the whole figure leaves only its shape to recognise it by.
                figure.Tint = Color.Black;
                figure.Node.At(-7 + column * 2.7f, y).SetScale(scale);
            }
        }
    }

    private static Skeleton Fighter(Kind kind, float x, float y, string animation, float time, int level = 0, bool isEnemy = false)
    {
        var figure = Figure(kind, level, isEnemy, animation, time);
        // Scale and order both come from `y`, so a figure fits the depth it stands at; moving one
        // later would need both worked out again.
        var scale = BattlefieldPresenter.BattlefieldScale(y);
        figure.Node.At(x, y).LocalScale = new Vector3(isEnemy ? -scale : scale, scale, 1);
        figure.Order = RenderLayer.LayerOrder(y);
        return figure;
    }

    private static Skeleton Figure(Kind kind, int level, bool isEnemy, string animation, float time)
    {
        var figure = new Skeleton(kind.Rig) { Skin = isEnemy ? "enemy" : "player", SortingLayer = SortingLayer.Stage };
        // Without this the skeleton would play on by itself and leave the moment given by `time`.
        new Node(kind.Rig).Add(figure).AdvancesItself = false;
        // At level 2 the slot "weapon" of `Vivededuvo` shows "sword-2". Slots not listed in `Gear`
        // keep what the skin gives them.
        foreach (var (slot, picture) in kind.Gear) figure.GetSlot(slot).Show($"{picture}-{level}");
        // The prefix completes the name: `Vivededuvo` with "Run" plays "Vivededuvo-Run".
        figure.Overlay(figure.Rig.GetAnimation($"{kind.Prefix}-{animation}"), time);
        return figure;
    }

    /// <summary>
    /// Works only on the archers' rig, since the animation and the bone are named outright. The
    /// angle is set after the overlay, and 35 degrees become -4 + 35 = 31 on the bone.
    /// </summary>
    private static void Aim(Skeleton archer, float degrees)
    {
        const float fullDraw = 0.46f;
        const float levelAim = -4;
        archer.Overlay(archer.Rig.GetAnimation("Zedovura-Attack"), fullDraw);
        archer.GetBone("bone3").OverrideAngle(levelAim + degrees);
    }

    /// <param name="Prefix">What the names of its own animations start with.</param>
    /// <param name="Gear">The slots that change with upgrades, and their pictures without the level.</param>
    private sealed record Kind(string Rig, string Prefix, (string Slot, string Picture)[] Gear);
}
