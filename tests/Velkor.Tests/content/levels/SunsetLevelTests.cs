/*
 * Checks levels in which a setting sun decides when the enemy host attacks or when the battle can
 * be won. Start overrides a level's sunset time and spawn groups before the battle begins, so the
 * times in the tests are measured against a sunset of three seconds. KillEnemiesAfter lets time
 * pass, clears the field and gives the game two frames to decide the result.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class SunsetLevelTests : BattleTest
{
    private const string WaitingHost = "Levels/Level5";
    private const string LastAmbush = "Levels/Level11";
    private const float Sunset = 3;

    [Fact]
    public void The_host_waits_while_the_sun_sinks_and_attacks_once_it_is_down()
    {
        Start(WaitingHost, Group(0));
        var sun = Scenes.FindTagged("Sun")!;
        var (top, bottom) = (sun.LocalPosition.Y, ((SunsetLevel)Level.Instance).sunSetPositionY);
        // Half the sunset time must bring the sun halfway down, which holds only if it sinks at an
        // even pace.
        Sim.RunFor(Sunset / 2);
        Assert.Equal(Team.Stance.DEFEND, Enemies.stance);
        Assert.Equal((top + bottom) / 2, sun.LocalPosition.Y, 0.1f);

        Sim.RunFor(Sunset);
        Assert.Equal(Team.Stance.ATTACK, Enemies.stance);
        Assert.Equal(bottom, sun.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Without_a_sun_the_host_attacks_only_once_it_is_hurt()
    {
        // With a sunset time of 1, two seconds would be enough for the attack if the clock alone
        // decided. The host still defends, and a single point of damage sets it off.
        StartBattle(WaitingHost, level => (((SunsetLevel)level).addressableSunReference, ((SunsetLevel)level).timeForSunToSet) = (null, 1));
        ExpectError("Sun Addressable reference");
        Sim.RunFor(2);
        Assert.Equal(Team.Stance.DEFEND, Enemies.stance);

        Enemies.units[0].Damage(1, 1, null, isBlockable: false);
        Sim.RunFor(1);
        Assert.Equal(Team.Stance.ATTACK, Enemies.stance);
    }

    [Fact]
    public void The_host_is_beaten_with_the_last_group_that_the_difficulty_sends()
    {
        // The kills fall at about 1 and 2.5 seconds, on either side of the group due at 2. The
        // group marked onlyOnInsane must not hold up the win.
        Start(WaitingHost, Group(0), Group(2), new Level.SpawnGroup { time = 1, units = [GIANT], onlyOnInsane = true });
        KillEnemiesAfter(1);
        Assert.False(Battle.HasEnded);

        KillEnemiesAfter(1.5);
        Assert.True(Battle.PlayerWon);
    }

    [Fact]
    public void The_last_ambush_is_won_by_an_empty_field_only_after_sunset()
    {
        Start(LastAmbush, Group(0), Group(2));
        KillEnemiesAfter(1);
        Assert.False(Battle.HasEnded);

        // About 4 seconds in, the sun is down but the group sent at 2 still lives, so the battle
        // goes on until it is killed.
        Sim.RunFor(Sunset);
        Assert.False(Battle.HasEnded);
        KillEnemiesAfter(0);
        Assert.True(Battle.PlayerWon);
    }

    [Fact]
    public void The_last_ambush_ends_half_a_minute_after_sunset_at_the_latest()
    {
        Start(LastAmbush, Group(0));
        // The checks at 32.5 and 33.5 seconds straddle the limit of 3 + 30, and the win comes with
        // enemies still alive.
        Sim.RunFor(Sunset + 29.5);
        Assert.False(Battle.HasEnded);

        Sim.RunFor(1);
        Assert.True(Battle.PlayerWon);
        Assert.True(Enemies.militaryPopulation > 0);
    }

    [Theory]
    [InlineData(WaitingHost)]
    [InlineData(LastAmbush)]
    [InlineData("Levels/Level2")]
    public void A_fallen_statue_loses_the_battle(string level)
    {
        Start(level, Group(0));
        Friends.statue!.Kill();
        Sim.Frames(2);

        Assert.Same(Enemies, Battle.WinningTeam);
    }

    private static Level.SpawnGroup Group(float time) => new() { time = time, units = [DARIVIVA] };

    /// <summary>
    /// The cast means that the named level must be a SunsetLevel; another kind would throw here.
    /// </summary>
    private void Start(string name, params Level.SpawnGroup[] groups) =>
        StartBattle(name, level => (((SunsetLevel)level).timeForSunToSet, level.enemyTeam.spawnGroups) = (Sunset, groups));

    private void KillEnemiesAfter(double seconds)
    {
        Sim.RunFor(seconds);
        // The roster is copied first, because a unit leaving it during the loop would break the
        // enumeration.
        foreach (var unit in Enemies.units.ToArray()) unit.Kill();
        Sim.Frames(2);
    }
}
