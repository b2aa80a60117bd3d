/*
 * Shows landscapes without running a battle: backdrop, buildings and soldiers are plain nodes set
 * at fixed places. Each landscape key yields an empty view and a staged home end, and a third shot
 * with the undead if its light is not white. The staging methods create the backdrop, hang the
 * landscape's light on its node, place the figures, then run the simulation briefly. Building and
 * Soldier do the placing, and share the rule that draw order follows from y.
 */
using Velkor.Game;
using Velkor.UserInterface;

namespace Velkor.Dev;

/// <summary>Each landscape at the middle of its field, and at the player's end with buildings and soldiers for scale.</summary>
internal sealed class LandscapeShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        foreach (var key in Assets.Keys<Landscape>())
        {
            yield return new Shot($"landscape-{key}", _ => Kit.CreateBackdrop(key));
            yield return new Shot($"landscape-{key}-home", studio => StageHome(studio, key));
            // White light is the plain case, so only landscapes with a tinted light yield this
            // third shot.
            if (Assets.Get<Landscape>(key).StageLight != Color.White) yield return new Shot($"landscape-{key}-undead", studio => StageUndead(studio, key));
        }
    }

    /// <summary>The dead in a landscape's light, where their eyes, candles and brews must still glow.</summary>
    private static void StageUndead(Studio studio, string key)
    {
        var landscape = Assets.Get<Landscape>(key);
        Kit.CreateBackdrop(key).Node.Add(new StageLighting { Ambient = landscape.StageLight });

        string[] kinds = ["zombie", "zombie-riser-crawler", "zombie-thrower", "zombie-lich", "zombie-leader", "zombie-stone-giant", "zombie-lich-giant"];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Even places stand higher and odd ones lower, which keeps wide figures apart. With
            // seven kinds, x runs from -7.5 to 6.9 in steps of 2.4.
            var y = i % 2 == 0 ? -3.2f : -4.3f;
            Soldier(kinds[i], -7.5f + i * 2.4f, y, isEnemy: true);
        }
        studio.Sim.RunFor(0.2f);
    }

    private static void StageHome(Studio studio, string key)
    {
        // The left edge of the view in world units, taking half its height as 5: a 16:9 screen
        // gives about -8.89. Everything below is placed from this edge, so it keeps its distance
        // from it on other screen shapes.
        var left = -5 * Screen.Size.X / Screen.Size.Y;
        var landscape = Assets.Get<Landscape>(key);
        // Shifts the view so that its left edge meets the field's left end. For a field 40 wide on
        // a 16:9 screen, viewX is -20 + 8.89 = -11.11, and half a screen further left is -20.
        Kit.CreateBackdrop(key, viewX: -landscape.FieldWidth / 2 - left).Node.Add(new StageLighting { Ambient = landscape.StageLight });

        const float middle = BattlefieldPresenter.BattlefieldMiddle;
        Building("castle", left + 1.7f, middle, order: 0);
        Building("wall", left + 1.7f, middle, order: 1);
        Building("statue-owl", left + 7, middle, RenderLayer.LayerOrder(middle));
        // The crown has the statue's order plus one, so it is drawn over it although it stands
        // higher. The gold does the same over its rock.
        Building("crown-3", left + 7, middle + 3.88f, RenderLayer.LayerOrder(middle) + 1);
        Building("mine-rock", left + 4.7f, -4.3f, RenderLayer.LayerOrder(-4.3f));
        Building("mine-gold", left + 4.7f, -4.3f, RenderLayer.LayerOrder(-4.3f) + 1);
        Soldier("miner", left + 3.6f, -4.35f);
        Soldier("rerirari", left + 9, -2.8f);
        Soldier("archer", left + 9.6f, -4.3f);
        Soldier("vivededuvo", left + 11.2f, -3.2f);
        Soldier("dariviva", left + 11.8f, -4.5f);
        Soldier("vivededuvo", left + 13.6f, -3.6f, isEnemy: true);
        Soldier("giant", left + 15.8f, -3, isEnemy: true);
        studio.Sim.RunFor(0.2f);
    }

    private static void Building(string picture, float x, float y, int order) =>
        new Node(picture).At(x, y).Add(new SpriteRenderer($"buildings/{picture}") { SortingLayer = SortingLayer.Stage, Order = order });

    private static void Soldier(string rig, float x, float y, bool isEnemy = false)
    {
        // The scale depends on y, so soldiers in different rows differ in size. Enemies get a
        // negative x scale, which mirrors them to face the other way.
        var scale = BattlefieldPresenter.BattlefieldScale(y);
        var node = new Node(rig) { LocalScale = new Vector3(isEnemy ? -scale : scale, scale, 1) }.At(x, y);
        var figure = node.Add(new Skeleton(rig) { Skin = isEnemy ? "enemy" : "player", SortingLayer = SortingLayer.Stage });
        figure.Order = RenderLayer.LayerOrder(y);
        // First throws if a rig has no such animation. Crawling variants are passed over, since
        // their names may contain "Stand" too.
        var stand = figure.Rig.Animations.First(animation => animation.Name.Contains("Stand") && !animation.Name.Contains("Crawl"));
        figure.Hold(stand.Name, time: 0);
    }
}
