/*
 * Yields a shot of skins and strips for every rig that is not abstract, and one close-up shot for
 * each animation of an unbroken rig. Both stages enlarge the screen, turn animations into timed
 * frames and hand these to a RigSheet, which draws them. The overview shot builds, snaps and
 * disposes page after page, while a close-up leaves its one page standing.
 */
namespace Velkor.Dev;

/// <summary>Contact sheets of each rig: its skins on both sides, and every animation as a strip of frames.</summary>
internal sealed class RigShots : IShotSource
{
    private const int StripsOnPage = 4;
    private const int FramesInStrip = 8;
    private const int CloseUpRows = 3;
    private const int CloseUpColumns = 5;
    private const int SkinsOnPage = 4;
    private const string EnemyPalette = "crimson";

    /// <summary>Smaller than this, a strip's figures cannot be judged.</summary>
    private static readonly (int Width, int Height) SmallestPage = (1920, 1080);

    public IEnumerable<Shot> Shots()
    {
        foreach (var key in Assets.Keys<Rig>())
        {
            // A broken rig still gets its shot, which then reports what is wrong.
            var rig = Rig.FindUnbroken(key);
            if (rig is { IsAbstract: true }) continue;

            var name = key.Replace('/', '-');
            // The stage looks the rig up again by its key and keeps no loaded one, because the
            // engine restarts between listing and staging. The close-ups carry the animation's
            // name for the same reason.
            yield return new Shot($"rig-{name}", studio => ShowAll(studio, Assets.Get<Rig>(key)));
            foreach (var animation in rig?.Animations.Select(animation => animation.Name) ?? [])
            {
                yield return new Shot($"clip-{name}-{animation}", _ => ShowOne(Assets.Get<Rig>(key), animation)) { OnlyByName = true };
            }
        }
    }

    private static void ShowAll(Studio studio, Rig rig)
    {
        Enlarge();
        foreach (var (index, skins) in rig.Skins.Chunk(SkinsOnPage).Index())
        {
            // Sized by the standing animations, since the figures on this page do nothing else.
            using var page = new RigSheet(rig, rows: 2, columns: SkinsOnPage, rig.Animations.Where(animation => animation.Name.Contains("Stand")));
            page.AddRow($"{rig.Key}: skins", [.. skins.Select(skin => new RigFrame(skin) { Skin = skin })]);
            page.AddRow($"in {EnemyPalette}", [.. skins.Select(skin => new RigFrame(skin) { Skin = skin, Palette = EnemyPalette })]);
            Snap(studio, $"skins-{index + 1}");
        }

        foreach (var (index, animations) in rig.Animations.Chunk(StripsOnPage).Index())
        {
            using var page = new RigSheet(rig, StripsOnPage, FramesInStrip, animations);
            foreach (var animation in animations) page.AddRow(TitleOf(animation), FramesOf(animation, FramesInStrip));
            Snap(studio, $"{index + 1:00}");
        }
    }

    private static void ShowOne(Rig rig, string name)
    {
        Enlarge();
        var animation = rig.GetAnimation(name);
        var page = new RigSheet(rig, CloseUpRows, CloseUpColumns, [animation]);
        foreach (var (index, frames) in FramesOf(animation, CloseUpRows * CloseUpColumns).Chunk(CloseUpColumns).Index())
        {
            page.AddRow(index == 0 ? TitleOf(animation) : "", frames);
        }
    }

    /// <summary>
    /// Must run before a RigSheet is built, because its constructor takes the scale from the canvas
    /// height.
    /// </summary>
    private static void Enlarge()
    {
        if (Screen.Height < SmallestPage.Height) Screen.Resize(SmallestPage.Width, SmallestPage.Height);
    }

    private static void Snap(Studio studio, string page)
    {
        studio.Sim.Frame();
        studio.Snap(page);
    }

    private static string TitleOf(SkeletonAnimation animation) =>
        $"{animation.Name}   {animation.Duration:0.##} s{(animation.IsCycle ? ", loops" : "")}{(animation.IsAdditive ? ", additive" : "")}";

    /// <summary>Evenly spaced, except that each event draws the nearest free frame onto its own moment.</summary>
    private static RigFrame[] FramesOf(SkeletonAnimation animation, int count)
    {
        if (animation.Duration == 0) count = 1;

        // A loop's end looks like its start, so it is left out: 8 frames of a 1 s loop lie 0.125 s
        // apart and stop at 0.875. Otherwise the last frame falls on the end, 1/7 s apart.
        var step = animation.Duration / Math.Max(1, animation.IsCycle ? count : count - 1);
        var plain = Enumerable.Range(0, count).Select(index => index * step).ToList();
        var marked = animation.Events.Select(moment => moment.Time).Distinct().Take(count).ToList();
        // Each event time replaces one plain time, so the count stays the same. Take(count) keeps
        // MinBy from meeting an empty list, and Distinct keeps two events at one moment from using
        // up two frames.
        foreach (var time in marked) plain.Remove(plain.MinBy(other => MathF.Abs(other - time)));

        return [.. plain.Concat(marked).Order().Select(time => FrameAt(animation, time))];
    }

    private static RigFrame FrameAt(SkeletonAnimation animation, float time)
    {
        // Exact comparison of floats works here, as FramesOf passes on the event's own time
        // unchanged.
        var events = animation.Events.Where(moment => moment.Time == time).Select(moment => $"{moment.Name} {moment.Text}".Trim()).ToList();
        var caption = $"{time:0.00}  {string.Join(", ", events)}".Trim();
        return new RigFrame(caption) { Animation = animation, Time = time, IsMarked = events.Count > 0 };
    }
}
