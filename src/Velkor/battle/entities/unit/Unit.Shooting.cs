/*
 * Takes a projectile from the pool, loads it with the shooter's damage, team and lane, and
 * launches it.
 */
namespace Velkor.Game.Entities;

// What archers and throwers have in common.
public partial class Unit
{
    private const string ThrowingHand = "minerarm4";

    protected Vector3 ThrowingHandPosition() => skeletonAnimation.GetBone(ThrowingHand).WorldPosition with { Z = Position.Z };

    /// <summary>Launches a pooled projectile along this unit's lane.</summary>
    protected Arrow? Shoot(string projectile, Vector3 from, Vector2 direction, float power, float damage)
    {
        // With no projectile from the pool, the team's launch time stays unchanged.
        if (Pools.GetEffect<Arrow>(projectile, from) is not { } shot) return null;

        (shot.damage, shot.team, shot.launchY) = (damage, team, Y);
        // Damage and team are already in place when Init runs.
        shot.Init(direction, power, this);
        if (IsPlayersUnit) GameController.Instance.Hud.archerControls.arrow = shot.Node;
        team.lastProjectileLaunchTime = Time.Now;
        return shot;
    }
}
