/*
 * Finds faults in a rig that reading lets through: pictures that are missing or fail to load, and
 * mixes that name unknown animations. Problems goes through the skins, because each can resolve
 * the same picture name differently, and yields messages instead of throwing. Abstract rigs report
 * nothing.
 */
namespace Velkor.Engine;

public sealed partial class Rig
{
    /// <summary>For tools that go through all rigs: null for a broken one, which is reported under its own name.</summary>
    public static Rig? FindUnbroken(string key)
    {
        try
        {
            return Assets.Get<Rig>(key);
        }
        catch (AssetException)
        {
            return null;
        }
    }

    /// <summary>
    /// Skins often fail on the same picture with the same message, which Distinct reports once.
    /// </summary>
    public override IEnumerable<string> Problems() =>
        IsAbstract ? [] : skins.Values.SelectMany(PictureProblems).Distinct().Concat(MixProblems());

    private IEnumerable<string> PictureProblems(RigSkin skin)
    {
        // Names come from three places: what the skin shows in each slot, the attachments section,
        // and the pictures that animations switch to.
        var wanted = Slots.Select(slot => (Name: skin.PictureOf(slot), By: $"the slot '{slot.Name}'"))
            .Concat(Source.EntriesOf("attachments").Keys.Select(name => (Name: name, By: "its attachments")))
            .Concat(Animations.SelectMany(PicturesOf, (animation, name) => (Name: name, By: $"the animation '{animation}'")));

        foreach (var (name, by) in wanted.Where(picture => picture.Name != Slot.Nothing))
        {
            if (skin.FindAttachment(name) is not { } attachment) yield return $"there is no picture for '{name}', named by {by}";
            else if (LoadingProblem(attachment) is { } problem) yield return problem;
        }
    }

    private static IEnumerable<string> PicturesOf(SkeletonAnimation animation) =>
        animation.Timelines.OfType<PictureTimeline>().SelectMany(timeline => timeline.Names);

    private static string? LoadingProblem(Attachment attachment)
    {
        try
        {
            // Asking for the sprite is what loads it. The empty palette adds nothing to those of
            // the skin and the key.
            attachment.SpriteIn("");
            return null;
        }
        catch (AssetException broken)
        {
            return broken.Message;
        }
    }

    /// <summary>
    /// ReadMixes stores names unchecked, so they are compared here. The wildcard is no animation
    /// and is passed over.
    /// </summary>
    private IEnumerable<string> MixProblems() => mixes.Keys
        .SelectMany(pair => new[] { pair.From, pair.To })
        .Where(name => name != AnyAnimation && FindAnimation(name) is null)
        .Distinct()
        .Select(name => $"a mix names the animation '{name}', which the rig lacks");
}
