namespace Velkor.Game.Entities;

/// <summary>
/// A lich's wraith. It flies to its victim, then rides on its head and drives it out of the ranks toward the horde. The victim never
/// changes sides.
/// </summary>
public sealed class ConversionChannel : Component
{
    public SpriteRenderer wraith = null!;

    /// <summary>The speed of its flight.</summary>
    public float repeatMoveRate = 1;

    public float convertTimeLimit = 5;

    private Unit? caster;
    private Unit? target;
    private bool hasStartedReaping;
    private Vector3 startChannelPosition;
    private float timeConverted;
    private float t;
    private float lastDistanceToTarget = float.MaxValue;

    public void ChannelStart(Unit caster, Unit target)
    {
        this.caster = caster;
        this.target = target;
        Node.Position = startChannelPosition = caster.Position;
        hasStartedReaping = false;
        t = 0;
        lastDistanceToTarget = float.MaxValue;
        SoundManager.PlayRandomSound("Conversion", caster.Position);
    }

    /// <summary>False once it has finished, even if another caster has taken it from the pool since.</summary>
    public bool IsChannelingFor(Unit unit) => Node.IsActive && caster == unit;

    public void ChannelFinish()
    {
        if (target.Exists() && !target.IsDead()) target.IsBeingReaped = false;
        Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!target.Exists() || target.IsDead() || hasStartedReaping && Time.Now - timeConverted > convertTimeLimit)
        {
            ChannelFinish();
            return;
        }

        var goal = TargetPosition(target);
        if (hasStartedReaping)
        {
            wraith.FlipX = target.directionFacing < 0;
            Node.Position = goal;
        }
        else
        {
            FlyTo(target, goal);
        }
    }

    private void FlyTo(Unit victim, Vector3 goal)
    {
        wraith.FlipX = victim.X < startChannelPosition.X;

        var distance = Vector2.Distance(Node.XY, goal.XY());
        var hasPassedIt = distance > lastDistanceToTarget;
        if (hasPassedIt)
        {
            hasStartedReaping = victim.IsBeingReaped = true;
            timeConverted = Time.Now;
        }
        else
        {
            var heading = (goal - startChannelPosition).XY().Normalized();
            Node.Position = (startChannelPosition.XY() + heading * repeatMoveRate * t).WithZ(goal.Z);
        }
        lastDistanceToTarget = distance;
        t += Time.Delta;
    }

    private Vector3 TargetPosition(Unit victim)
    {
        var body = victim.boxCollider2d!.Bounds;
        return new Vector3(body.Center.X, hasStartedReaping ? body.Top : body.Center.Y, victim.skeletonAnimation.Node.Position.Z);
    }
}
