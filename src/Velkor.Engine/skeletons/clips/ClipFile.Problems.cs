namespace Velkor.Engine;

public sealed partial class ClipFile
{
    /// <summary>A rig ignores the names that it lacks, so a misspelt one shows only as a name that no rig using the file has.</summary>
    public override IEnumerable<string> Problems()
    {
        var users = Assets.Keys<Rig>().Select(Rig.FindUnbroken).OfType<Rig>().Where(rig => rig.ClipFiles.Contains(this)).ToList();
        if (users.Count == 0) yield break;

        foreach (var (name, clip) in Clips)
        {
            foreach (var property in PropertiesOf(clip).Distinct().Where(property => !users.Any(rig => Has(rig.Anatomy, property))))
            {
                yield return $"the clip '{name}' names '{property.Target}', which no rig that uses it has";
            }
        }
    }

    private static IEnumerable<PoseProperty> PropertiesOf(Clip clip)
    {
        foreach (var bone in clip.Only.Concat(clip.Lags.Keys)) yield return new PoseProperty(TimelineKind.Angle, bone);
        foreach (var stance in clip.Keys.Select(key => key.Stance))
        {
            foreach (var moved in stance.Motion.Keys) yield return moved.IsOfBone ? moved with { Kind = TimelineKind.Angle } : moved;
            foreach (var slot in stance.Colors.Keys.Concat(stance.Pictures.Keys)) yield return new PoseProperty(TimelineKind.Color, slot);
        }
    }

    private static bool Has(Anatomy anatomy, PoseProperty property) => anatomy.ChannelOf(property) is not null;
}
