/*
 * Checks what the tournament avatar gives the player's side, with the static TournamentData.avatar
 * set at the start of each test, before the units it affects are placed.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class AvatarTests : BattleTest
{
    public AvatarTests() => StartBattle("Levels/Tests/Duel");

    [Fact]
    public void The_giant_avatar_blocks_every_third_hit_on_the_players_giants_only()
    {
        TournamentData.avatar = "Giant";
        foreach (var (team, hitsTaken) in new[] { (Friends, 4), (Enemies, 6) })
        {
            var giant = team.Place(GIANT, 0, thinks: false);
            // Six hits of 10: the third and sixth are blocked for the player's giant, leaving 40
            // damage, while the enemy's giant takes all 60.
            for (var i = 0; i < 6; i++) giant.Damage(10, 1, null);
            Assert.Equal(10 * hitsTaken, giant.MaxHealth - giant.health);
        }
    }

    [Fact]
    public void The_caster_avatar_doubles_health_and_summons()
    {
        TournamentData.avatar = "Rerirari";
        var caster = (Rerirari)Friends.Place(RERIRARI, -10, thinks: false);
        Assert.Equal(2 * Unit.GetUnitData(RERIRARI)!.maxHealth, caster.health);

        caster.CastSummon();
        Sim.RunFor(2);
        // A single cast must yield two minions.
        Assert.Equal(2, Friends.NumberOfUnitsOfType(MINION));
    }
}
