/*
 * Walks through the campaign by number, standard levels first and then bonus ones, on a fresh save
 * each time, and checks each level's texts, rewards and units.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class CampaignLevelTests : BattleTest
{
    /// <summary>
    /// The order counts as well, since a standard level must list its units in this sequence: at
    /// level 5, MINER, VIVEDEDUVO, ARCHER, DARIVIVA.
    /// </summary>
    private static readonly (Unit.Type Type, int FromLevel)[] Unlocks =
        [(MINER, 1), (VIVEDEDUVO, 1), (ARCHER, 2), (DARIVIVA, 5), (RERIRARI, 7), (GIANT, 10)];

    [Fact]
    public void Every_level_is_written_up_and_offers_only_the_units_won_by_the_time_it_opens()
    {
        Sim.LaunchGame();
        for (var number = 1; number <= GameSaveData.StandardLevelCount + GameSaveData.BonusLevelCount; number++)
        {
            GameSaveData.Reset();
            CampaignPlayer.ArriveAt(number);
            var level = Assets.Get<Template>($"Levels/Level{number}").Require<Level>();
            var won = Unlocks.Where(unlock => unlock.FromLevel <= GameSaveData.Level).Select(unlock => unlock.Type);
            var isBonus = number > GameSaveData.StandardLevelCount;

            Assert.DoesNotContain("", (string[])[level.title, level.description, level.toWin, level.tip, level.winMessage]);
            Assert.Equal(isBonus ? 1 : 0, level.rewards.Length);
            // A bonus level may offer fewer units than were won, but none beyond them.
            if (isBonus) Assert.Empty(level.friendlyTeam.unitTypes.Except(won));
            else Assert.Equal(won, level.friendlyTeam.unitTypes);
        }
    }
}
