/*
 * Checks archery from aiming to the arrow's end: when an archer shoots, where the arrow goes, whom
 * it hurts and when it stops being counted. Tests of behaviour let archers think and run the
 * simulation until something happens. Tests of hits use ShootAt, which makes an arrow directly so
 * that its damage and lane are known. NumActiveArrows on the shooter's team is the running count
 * that several tests compare before and after.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class ArcheryTests : BattleTest
{
    /// <summary>
    /// Victims placed without a lane are expected to stand here, so a zero lane offset in ShootAt
    /// is a hit.
    /// </summary>
    private const float Lane = BattlefieldPresenter.BattlefieldMiddle;

    [Theory]
    [InlineData(1, 3, -4.5f)]
    [InlineData(1, 12, -2.5f)]
    [InlineData(-1, 7, -2.5f)]
    [InlineData(-1, 12, -4.5f)]
    public void An_archer_lines_up_and_brings_down_a_standing_enemy_without_waste(int direction, float distance, float lane)
    {
        StartEmptyField();
        Friends.Attack();
        var side = direction > 0 ? Friends : Enemies;
        var archer = (Archer)side.Place(ARCHER, 0);
        var victim = side.enemyTeam.Place(VIVEDEDUVO, direction * distance, lane, thinks: false);

        var mostMisses = 0;
        // The run also ends when the count of fruitless arrows passes 3, so an archer who wastes a
        // fourth one leaves the victim alive and fails the assertion below.
        Sim.RunUntil(() => (mostMisses = Math.Max(mostMisses, archer.NumArrowsLaunchedWithoutDamagingATarget)) > 3 || victim.IsDead(), 20);
        Assert.True(victim.IsDead());
    }

    [Fact]
    public void An_archer_leads_a_charging_enemy()
    {
        StartEmptyField();
        Friends.Attack();
        var archer = Friends.Place(ARCHER, -8);
        var charger = Enemies.Place(VIVEDEDUVO, 8);
        Sim.RunUntil(() => charger.health < charger.MaxHealth, 10);
        // They start 16 apart, and the first wound must land while more than 5 still separates
        // them, so an archer who only hits at close quarters fails.
        Assert.True(charger.X - archer.X > 5);
    }

    [Fact]
    public void An_archer_lowers_her_bow_and_goes_inside_when_the_army_is_called_in()
    {
        StartEmptyField();
        var archer = (Archer)Friends.Place(ARCHER, Friends.wall.X + 5);
        Enemies.Place(DARIVIVA, archer.X + 10, thinks: false);
        // The call to garrison comes in the middle of a draw, so the last assertion shows that the
        // draw was dropped and not finished as a shot.
        Sim.RunUntil(archer.IsDrawingBowBack, 2);
        Friends.Garrison();
        Sim.RunUntil(archer.IsGarrisoned, 8);
        Assert.Equal((false, 0), (archer.IsAttacking(false), Friends.NumActiveArrows));
    }

    [Fact]
    public void A_weak_draw_is_let_down_and_a_released_arrow_keeps_its_way()
    {
        StartEmptyField();
        var archer = (Archer)Friends.Place(ARCHER, 0, thinks: false);
        // A power of 0.29 is too weak to release and 0.8 is enough. The second release straight
        // afterwards must be refused, as the draw is already spent.
        Assert.False(DrawAndRelease(0.29f));
        Sim.RunFor(1);
        Assert.Equal(0, Friends.NumActiveArrows);

        Assert.True(DrawAndRelease(0.8f));
        Assert.False(archer.ReleaseAttack());
        // The archer turns before the arrow appears, yet the speed expected below is positive: the
        // shot keeps the direction it was released in.
        archer.FaceDirection(-1);
        Sim.RunUntil(() => Friends.NumActiveArrows == 1, 1);
        Assert.Equal(12, Scenes.Find<Arrow>()!.Velocity.X, 0.1f);

        bool DrawAndRelease(float power)
        {
            for (var i = 0; i < 60; i++) archer.DrawBow(power);
            return archer.ReleaseAttack();
        }
    }

    [Fact]
    public void Aiming_gives_up_out_of_reach_and_needs_no_spread()
    {
        // At speed 15 the longest reach on level ground is 15² / 9.81, about 22.94. Half of that
        // needs sin(2a) = 0.5, so a is 15 degrees, negative here because upward angles are. A
        // distance of 23 lies just beyond reach, which gives angle 0 and false.
        Assert.Equal(-15, ArcherAi.AimAngle(225 / 9.81f / 2, out var near, 15, null, null, 0), 0.01f);
        Assert.Equal(0, ArcherAi.AimAngle(23, out var far, 15, null, null, 0));
        Assert.Equal((true, false), (near, far));
        Assert.Equal(0.95f, ArcherAi.NextGaussian(0.95f, 0, 0.05f, 0.95f));
    }

    /// <summary>
    /// The number is a third of those sheltering, rounded up, to a limit of four: 4 / 3 gives 2,
    /// while 13 / 3 would give 5 but stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(13, 4)]
    public void One_castle_archer_steps_up_and_shoots_for_every_three_who_shelter(int sheltering, int shooting)
    {
        StartEmptyField(level => level.friendlyTeam.hasCastleArchers = true);
        Friends.Garrison();
        for (var i = 0; i < sheltering; i++) Friends.Place(VIVEDEDUVO, Friends.wall.X - 2);
        var raider = Enemies.Place(DARIVIVA, Friends.wall.X + 10, thinks: false);
        Sim.RunFor(9);

        // Having stepped up is judged by position: only archers beyond 1.3 behind the wall's X are
        // counted. The raider must be hurt exactly when somebody has.
        Assert.Equal(shooting, Friends.castleArchers!.archers.Count(archer => archer.X > Friends.wall.X - 1.3f));
        Assert.Equal(shooting > 0, raider.health < raider.MaxHealth);
    }

    /// <summary>
    /// ShootAt gives the arrow a damage of 10, so the rows read as a plain body hit, a head hit
    /// worth 24, and a miss half a unit out of the lane.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 0, 10)]
    [InlineData(1.55f, 0, 24)]
    [InlineData(0.85f, 0.5f, 0)]
    public void An_arrow_hits_an_enemy_in_its_lane_and_hurts_more_in_the_head(float height, float offLane, float damage)
    {
        StartEmptyField();
        // The friend stands at -1, between the arrow's start at -1.8 and the victim at 0, so the
        // arrow must pass him without harm.
        var friend = Friends.Place(VIVEDEDUVO, -1, thinks: false);
        var victim = Enemies.Place(VIVEDEDUVO, 0, thinks: false);
        ShootAt(victim, height, offLane);
        Assert.Equal((damage, friend.MaxHealth), (victim.MaxHealth - victim.health, friend.health));
    }

    [Fact]
    public void An_arrow_rides_on_its_victim_and_is_counted_out_once_when_he_is_reused()
    {
        StartEmptyField();
        var victim = Enemies.Place(VIVEDEDUVO, 0, thinks: false);
        var arrow = ShootAt(victim, 0.85f);
        Assert.True(arrow.Node.IsWithin(victim.Node));
        Assert.Equal(1, Friends.NumActiveArrows);

        // The body goes back to be reused with the arrow still on it. Building the unit again must
        // give the same object, free of the arrow, and the count must be 0; counting the arrow out
        // twice would make it -1.
        victim.RemoveWithoutKilling();
        Assert.Same(victim, Enemies.BuildUnit(VIVEDEDUVO));
        Assert.Equal((0, false), (Friends.NumActiveArrows, arrow.Node.IsActive));
    }

    [Fact]
    public void A_garrisoned_unit_is_safe_and_the_arrow_lands_and_fades()
    {
        StartEmptyField();
        Enemies.Garrison();
        var sheltering = Enemies.Place(VIVEDEDUVO, Enemies.wall.X + 0.5f, thinks: false);
        var arrow = ShootAt(sheltering, 0.85f);
        // The arrow passes the sheltering unit and comes to rest, but it stays in the count until
        // it fades.
        Assert.Equal((sheltering.MaxHealth, true, 1), (sheltering.health, arrow.HasStopped, Friends.NumActiveArrows));
        Sim.RunUntil(() => Friends.NumActiveArrows == 0, 47);
    }

    /// <summary>
    /// Places an idle shooter far away and launches an arrow 1.8 to the left of the victim, flying
    /// right. Height only raises the arrow, which selects body or head, while offLane shifts the
    /// lane it is judged to fly in. The fields are set before Init launches it, and one second
    /// passes so that callers see the outcome.
    /// </summary>
    private Arrow ShootAt(Unit victim, float height, float offLane = 0)
    {
        var shooter = Friends.Place(ARCHER, -20, thinks: false);
        victim.ProjectileJustShotAtMe();
        Sim.Frame();

        var arrow = Pools.GetEffect<Arrow>("Arrow", new Vector3(victim.X - 1.8f, Lane + height, 0))!;
        (arrow.damage, arrow.team, arrow.launchY) = (10, Friends, Lane + offLane);
        arrow.Init(Vector2.UnitX, 1, shooter);
        Sim.RunFor(1);
        return arrow;
    }
}
