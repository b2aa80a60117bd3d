namespace Velkor.Desktop;

/// <summary>A local provider answers as a distant one would: on a later frame, in the order of the requests.</summary>
public static class Later
{
    public static void Run(Action work) => Run(Wait.NextFrame, work);

    public static void Run(Wait wait, Action work) => Routine.Run(Steps(wait, work));

    private static IEnumerator<Wait> Steps(Wait wait, Action work)
    {
        yield return wait;
        work();
    }
}
