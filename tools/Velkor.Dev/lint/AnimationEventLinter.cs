namespace Velkor.Dev;

/// <summary>Checks the events of every rig's animations against what the game listens for. It ignores any other, silently.</summary>
internal static class AnimationEventLinter
{
    private const string Sound = "Sound";

    /// <summary>The moments at which an action takes effect.</summary>
    private static readonly string[] Actions = ["Hit", "Cast", "Mine"];

    /// <summary>Not sounds themselves: each kind of unit chooses its own.</summary>
    private static readonly string[] Footsteps = ["Step", "FootstepGrass"];

    public static IEnumerable<string> Run() =>
        from rig in Assets.Keys<Rig>().Select(Rig.FindUnbroken).OfType<Rig>()
        from animation in rig.Animations
        from problem in ProblemsOf(animation).Distinct()
        select $"{rig.Path}: the animation '{animation.Name}' {problem}";

    private static IEnumerable<string> ProblemsOf(SkeletonAnimation animation)
    {
        if (animation.Events.Count(moment => Actions.Contains(moment.Name)) > 1) yield return "takes effect more than once";

        foreach (var moment in animation.Events.Where(moment => !Actions.Contains(moment.Name)))
        {
            if (moment.Name != Sound) yield return $"has the event '{moment.Name}' (known: {string.Join(", ", Actions)}, {Sound})";
            else if (!IsSound(moment.Text)) yield return $"plays '{moment.Text}', which is no sound";
        }
    }

    private static bool IsSound(string name) => Footsteps.Contains(name) || Assets.Exists<AudioClip>($"{name}_1");
}
