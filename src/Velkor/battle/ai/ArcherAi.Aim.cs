namespace Velkor.Game.Entities;

// Where to point the bow.
public sealed partial class ArcherAi
{
    /// <summary>An aim once begun is held for this long, whatever happens.</summary>
    private const float AimHoldSeconds = 2;

    // Shots are aimed between these shares of the target's height, and mostly at the top.
    private const float LowestAim = 0.05f;
    private const float HighestAim = 0.95f;

    private const float FullRangeSpread = 0.4f;
    private const float LargeTargetSpread = 0.5f;

    private bool isAiming;
    private float lastNotAimingTime;
    private float currentShotBodyRandomness;

    /// <summary>The elevation of the low arc that reaches a target, in degrees and negated; 0 when no arc does.</summary>
    /// <param name="v">The projectile's speed.</param>
    /// <param name="currentShotRandomness">The share of the target's height to aim at.</param>
    public static float AimAngle(
        float distance, out bool isAbleToHitTarget, float v, Unit? target, Unit? source, float currentShotRandomness)
    {
        isAbleToHitTarget = true;
        if (distance == 0) return 0;

        var gravity = -Physics.Gravity.Y;
        var climb = target is null || source is null ? 0 : target.Y + target.GetHeight() * currentShotRandomness - LaunchHeight(source);
        var discriminant = v * v * v * v - gravity * (gravity * distance * distance + 2 * climb * v * v);
        isAbleToHitTarget = discriminant >= 0;
        return isAbleToHitTarget ? -MathF.Atan2(v * v - MathF.Sqrt(discriminant), gravity * distance) * Maths.RadToDeg : 0;
    }

    /// <summary>One draw from the standard normal distribution, by the polar method.</summary>
    public static float NextGaussian()
    {
        while (true)
        {
            var point = new Vector2(2 * Rng.Value - 1, 2 * Rng.Value - 1);
            var s = point.LengthSquared();
            if (s is > 0 and < 1) return point.X * MathF.Sqrt(-2 * MathF.Log(s) / s);
        }
    }

    /// <summary>Draws until a value falls in a range.</summary>
    public static float NextGaussian(float mean, float standardDeviation, float min, float max)
    {
        if (standardDeviation == 0) return Maths.Clamp(mean, min, max);

        while (true)
        {
            var value = mean + standardDeviation * NextGaussian();
            if (value >= min && value <= max) return value;
        }
    }

    public bool AttackLargeTarget() => target?.GetHeight() > 4;

    public bool ShouldAim(Unit other)
    {
        if (IsOffDuty || !archer.isCastleArcher && archer.IsBehindWall()) return false;
        if (isAiming && Time.Now - lastNotAimingTime < AimHoldSeconds) return true;

        return !IsWithdrawing && DistanceInX(other) < GetRange() + 1 && IsInLane(other, 1.5f);
    }

    /// <summary>Near targets are hit in the head; far ones anywhere.</summary>
    public void GenerateNextShotRandomness()
    {
        var spread = target is null ? FullRangeSpread
            : AttackLargeTarget() ? LargeTargetSpread
            : FullRangeSpread * MathF.Pow(Maths.Clamp01(DistanceInX(target) / GetRange()), 5);
        currentShotBodyRandomness = NextGaussian(HighestAim, spread, LowestAim, HighestAim);
    }

    private static float LaunchHeight(Unit source) =>
        source is Archer bowman ? bowman.ArrowSpawnPosition().Y : source.Y + 0.6f * source.GetHeight();

    private bool IsInLane(Unit other, float width) => MathF.Abs(other.Y - archer.Y) < width || other is Barricade;

    /// <returns>Whether the bow is being drawn.</returns>
    private bool UpdateAim()
    {
        isAiming = target is not null && ShouldAim(target);
        var isDrawing = isAiming && AimAt(target!) && IsInLane(target!, 1);
        if (!isAiming)
        {
            lastNotAimingTime = Time.Now;
            archer.Aim(0);
        }

        if (isDrawing) archer.DrawBowGradually(1);
        else archer.UnDrawBow();
        return isDrawing;
    }

    /// <returns>Whether an arrow can carry to where the enemy will be.</returns>
    private bool AimAt(Unit enemy)
    {
        var lead = DistanceInX(enemy) / Archer.ArrowSpeed * enemy.Velocity.X;
        var distance = MathF.Abs(enemy.X + lead - archer.X);
        archer.Aim(-AimAngle(distance, out var carries, Archer.ArrowSpeed, enemy, archer, currentShotBodyRandomness));
        archer.directionFacing = DirectionTo(enemy);
        return carries;
    }
}
