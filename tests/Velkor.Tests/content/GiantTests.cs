/*
 * Checks the giants' slam, earthquake, growth and size. Wound and SizeOf turn a unit's state into
 * a number that can be compared: damage taken, and scale with the effect of depth removed. Crowds
 * are laid out so that reach, facing and roster order each exclude somebody.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class GiantTests : BattleTest
{
    public GiantTests() => StartEmptyField();

    private static float Wound(Unit unit) => unit.MaxHealth - unit.health;

    /// <summary>
    /// Units farther up the field are drawn at a different scale, so dividing by the scale at the
    /// unit's own Y lets the result be compared with originalScale. Y is read because X turns
    /// negative when a unit faces left.
    /// </summary>
    private static float SizeOf(Unit unit) => unit.skeletonAnimation.Node.LocalScale.Y / BattlefieldPresenter.BattlefieldScale(unit.Y);

    [Fact]
    public void A_slam_strikes_the_first_three_of_the_roster_in_front()
    {
        var giant = Friends.Place(GIANT, 0, thinks: false);
        // The one at -1 is behind and 3.1 is out of reach. 2.8, 2.6 and 2.4 fill the three places
        // in the order they were placed, so the one at 1 is spared though he is nearest.
        Unit[] crowd = [.. new[] { -1, 2.8f, 3.1f, 2.6f, 2.4f, 1 }.Select(x => Enemies.Place(VIVEDEDUVO, x, thinks: false))];
        giant.HitWithDamage(10);
        Assert.Equal([0, 10, 0, 10, 10, 0], crowd.Select(Wound));
        Assert.True(crowd[1].IsFalling());
    }

    /// <summary>
    /// The slam deals 100, so a statue takes it twice over, a plain giant two and a half times, and
    /// a boss only once.
    /// </summary>
    [Theory]
    [InlineData(STATUE, 200)]
    [InlineData(GIANT, 250)]
    [InlineData(GIANT_BOSS, 100)]
    public void A_slam_is_heavier_against_statues_and_plain_giants(Unit.Type type, float expected)
    {
        var target = type == STATUE ? Enemies.statue! : Enemies.Place(type, 0, thinks: false);
        Friends.Place(GIANT, target.X - 2, target.Y, thinks: false).HitWithDamage(100);
        Assert.Equal((expected, false), (Wound(target), target.IsStunned()));
    }

    [Fact]
    public void An_earthquake_runs_outward_strikes_each_once_and_shakes_the_view()
    {
        var giant = (Giant)Friends.Place(GIANT_LEADER, 0, thinks: false);
        var near = Enemies.Place(GIANT_BOSS, 2.1f, thinks: false);
        var far = Enemies.Place(VIVEDEDUVO, 7.5f, thinks: false);
        var beyond = Enemies.Place(VIVEDEDUVO, 8.5f, thinks: false);
        Battle.GameCamera.SetCameraPosition(0, 1);
        var restingY = Battle.GameCamera.Node.Y;

        giant.CastStun();
        // Stops at the moment the nearer target is struck. The far one must still be unhurt then,
        // which shows that the wave travels instead of striking its whole length at once.
        Sim.RunUntil(() => Wound(near) > 0, 5);
        Assert.Equal(0, Wound(far));
        Assert.NotEqual(restingY, Battle.GameCamera.Node.Y);

        Sim.RunFor(3);
        // Each wound equals attackDamage once, so nobody is struck again as the wave passes. It
        // reaches 7.5 but not 8.5.
        Assert.Equal([giant.attackDamage, giant.attackDamage, 0], new[] { near, far, beyond }.Select(Wound));
        giant.CastStun();
        // The second cast comes too soon and must not start an attack.
        Assert.False(giant.IsAttacking(false));
    }

    [Theory]
    [InlineData(GIANT, 1.6f, 1.3f)]
    [InlineData(GIANT_LEADER, 1, 1.3f)]
    public void Growth_lasts_from_frame_to_frame_but_not_into_an_enemys_life(Unit.Type type, float health, float size)
    {
        GameSaveData.Upgrades[ArmoryUpgrade.GiantHealth] = 3;
        GameSaveData.Save();
        var sheet = Unit.GetUnitData(type)!;
        // Placed twice for the player and once for the enemy, each time after the last body was
        // handed back. Growth that stacked would show as 1.6 × 1.6 in the second round, and growth
        // that stuck would show in the third.
        foreach (var team in (Team[])[Friends, Friends, Enemies])
        {
            var giant = team.Place(type, 0, thinks: false);
            // Several frames pass, so a size multiplied anew in each frame would be caught.
            Sim.RunFor(0.1);
            Assert.Equal(sheet.maxHealth * (team == Friends ? health : 1), giant.maxHealth, 0.01f);
            Assert.Equal(giant.originalScale.Y * (team == Friends ? size : 1), SizeOf(giant), 0.001f);
            giant.RemoveWithoutKilling();
        }
    }

    [Fact]
    public void The_boss_is_one_size_at_any_depth()
    {
        var boss = Enemies.Place(GIANT_BOSS, 0, BattlefieldPresenter.BattlefieldTop, thinks: false);
        Sim.RunFor(0.1);
        // The raw scale is compared, without SizeOf, because the boss ignores depth. The negative
        // X is the mirroring of a unit that faces left.
        Assert.Equal(boss.originalScale * new Vector3(-1, 1, 1), boss.skeletonAnimation.Node.LocalScale);
    }
}
