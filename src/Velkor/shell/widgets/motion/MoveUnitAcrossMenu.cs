namespace Velkor.UserInterface;

/// <summary>Walks its node from one marker to another, again and again.</summary>
public sealed class MoveUnitAcrossMenu : Component
{
    private const float ArrivalDistance = 1;

    public Node left = null!, right = null!;
    public float walkSpeed = 1;

    /// <summary>Real seconds before the first walk. Below 0, that walk has already lasted so long.</summary>
    public float delay;

    public float repeatAfter = 100;

    protected override void OnEnabled() => Run(Walk());

    protected override void OnDisabled() => StopRoutines();

    private IEnumerator<Wait> Walk()
    {
        Node.Position = left.Position;
        if (delay > 0) yield return Wait.RealSeconds(delay);

        // Counting the way gone, rather than the distance left, means that no step is long enough to miss the end.
        var walked = Math.Max(0, -delay) * walkSpeed;
        while (true)
        {
            var hasArrived = walked > Vector3.Distance(left.Position, right.Position) - ArrivalDistance;
            if (hasArrived) walked = 0;
            Node.Position = Maths.MoveTowards(left.Position, right.Position, walked);

            yield return hasArrived ? Wait.RealSeconds(repeatAfter) : Wait.NextFrame;
            walked += walkSpeed * Time.Delta;
        }
    }
}
