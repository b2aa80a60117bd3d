using Velkor.Game.Modes;
using Velkor.UserInterface;

namespace Velkor.Dev;

/// <summary>Every opponent's three pictures, as the tournament names them: the medallion, the bare bust over a panel, and the whole figure.</summary>
internal sealed class PortraitShots : IShotSource
{
    private const int PerSheet = 6;

    public IEnumerable<Shot> Shots()
    {
        var opponents = Sitting().ToList();
        for (var sheet = 0; sheet * PerSheet < opponents.Count; sheet++)
        {
            var these = opponents.Skip(sheet * PerSheet).Take(PerSheet).ToList();
            yield return new Shot($"portraits-{sheet + 1}", _ => Show(these));
        }
    }

    /// <summary>The named opponents, then one of each filler's looks.</summary>
    private static IEnumerable<Personality.Type> Sitting()
    {
        var table = TournamentData.data.personalities.Values;
        var named = table.Where(each => !each.IsFiller && each.type != Personality.Type.PLAYER).OrderBy(each => each.rating);
        var fillers = table.Where(each => each.IsFiller).DistinctBy(each => each.icon?.Key);
        return named.Concat(fillers).Select(each => each.type);
    }

    private static void Show(List<Personality.Type> types)
    {
        Kit.CreateBackdrop("dusk");
        foreach (var (column, type) in types.Index())
        {
            var opponent = TournamentData.data.personalities[type];
            var x = -7.5f + column * 3;
            Picture(opponent.icon, x, 2.6f, width: 2);
            Picture(opponent.iconTransparent, x, -0.4f, width: 2);
            Picture(opponent.iconFull, x, -4.6f, height: 3.6f, bottom: true);
        }
    }

    /// <summary>As the screens show them: fitted to a width or a height, whatever their own size.</summary>
    private static void Picture(AssetReference<Sprite>? picture, float x, float y, float width = 0, float height = 0, bool bottom = false)
    {
        if (picture is null) return;

        var sprite = picture.Get();
        var scale = width > 0 ? width / sprite.WorldRect.Width : MathF.Min(1.1f, height / sprite.WorldRect.Height);
        var shift = bottom ? -sprite.WorldRect.Min.Y * scale : -sprite.WorldRect.Center.Y * scale;
        var node = new Node(sprite.Key).At(x - sprite.WorldRect.Center.X * scale, y + shift);
        node.SetScale(scale);
        node.Add(new SpriteRenderer(sprite) { SortingLayer = SortingLayer.Stage });
    }
}

/// <summary>The list of contestants that the tournament's scene opens, with the first chosen, and in developer mode with the last.</summary>
internal sealed class ContestantShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("contestants", studio => Open(studio, pickLast: false));
        yield return new Shot("contestants-dev", studio =>
        {
            studio.PrepareGame(new LaunchOptions { Dev = true });
            Open(studio, pickLast: true);
        });
    }

    private static void Open(Studio studio, bool pickLast)
    {
        Kit.CreateBackdrop("dusk");
        var menu = ContestantListLayout.Build(Canvas.CreateOverlay("Tournament"));
        menu.Node.Require<Popup>().Open();
        studio.Sim.RunFor(0.5);
        if (pickLast) menu.Select(menu._allPersonalities[^1]);
        studio.Sim.RunFor(1);
    }
}
