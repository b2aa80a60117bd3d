/*
 * Tests the tournament's rules and its saved record through static TournamentData, without opening
 * the scene. Runs are moved on by StartTournament, ProgressToNextRound, FinishTournament and
 * ContinueTournament, and the record is read from the "tournament" preference. After a restart,
 * Load has to be called before the state is read again. Other cases feed in records that are
 * complete, malformed or from another device.
 */
using System.Text.Json.Nodes;
using static Velkor.Game.Modes.TournamentData;
using Seat = Velkor.Game.Personalities.Personality.Type;
using Tier = Velkor.Game.Personalities.Personality.Tier;

namespace Velkor.Tests.Progression;

public class TournamentTests : TournamentTest
{
    [Theory]
    [InlineData(GameSaveData.DIFFICULTY.HARD, Seat.PRO)]
    [InlineData(GameSaveData.DIFFICULTY.INSANE, Seat.HACKER)]
    public void Every_draw_is_a_true_bracket_with_ever_stronger_opponents(GameSaveData.DIFFICULTY on, Seat finalist)
    {
        // Collects the player's first-round seat over 20 draws; more than four different seats
        // shows that the place is not fixed.
        var playerSeats = new HashSet<int>();
        for (var draw = 0; draw < 20; draw++)
        {
            StartTournament(on);
            var seats = tournamentTree[4];
            playerSeats.Add(seats.IndexOf(Seat.PLAYER));

            Assert.Equal((16, 7), (seats.Distinct().Count(), seats.Count(seat => data.personalities[seat].IsFiller)));
            for (var round = 1; round < NUM_ROUNDS; round++)
            {
                // Seats 2n and 2n + 1 of a round meet for seat n of the round nearer the final, so
                // whoever sits there must be one of those two. Seats 6 and 7, for example, feed
                // seat 3.
                Assert.All(tournamentTree[round].Chunk(2), (match, seat) => Assert.Contains(tournamentTree[round - 1][seat], match));
            }
            // A negative argument looks ahead: 0 is the coming match and -3 the final. The four
            // tiers must appear in the order of the enum, one for each match.
            Assert.Equal(Enum.GetValues<Tier>(), Enumerable.Range(0, 4).Select(round => GetOpponent(-round)!.tier));
            Assert.Equal(finalist, GetOpponent(-3)!.type);
            Assert.Equal(5, roundLevels.Distinct().Count());
        }
        Assert.True(playerSeats.Count > 4);
    }

    [Fact]
    public void A_lost_match_is_replayed_after_a_restart_and_a_won_run_pays_one_crown()
    {
        StartTournament(GameSaveData.DIFFICULTY.HARD);
        ProgressToNextRound();
        ProgressToNextRound();
        var opponent = GetOpponent()!.type;
        // Finishing with two matches still to win records a loss and pays no crown.
        FinishTournament();
        var record = Prefs.GetString("tournament");

        Restart();
        TournamentData.Load();
        Assert.Equal(record, Prefs.GetString("tournament"));
        Assert.Equal((STATE.WIN_LOSS, 0), (GetTournamentState(), TotalCrowns()));

        ContinueTournament();
        Assert.Equal((STATE.IN_PROGRESS, opponent), (GetTournamentState(), GetOpponent()!.type));
        ProgressToNextRound();
        ProgressToNextRound();
        Assert.Null(GetOpponent());

        FinishTournament();
        // The second call must change nothing: the run has already been paid, and the count has to
        // stay at 1.
        FinishTournament();
        Assert.Equal((1, 1), (crownsHard, TotalCrowns()));
        Assert.Equal((true, false), (IsAvatarUnlocked("Zedovura"), IsAvatarUnlocked("Giant")));
        Assert.Equal(["WIN_HARD_CROWN", "UNLOCK_ZEDOVURA_AVATAR"], Achievements().ToHashSet());
    }

    [Fact]
    public void A_record_is_written_back_member_for_member()
    {
        // The comparison is of whole strings, so the order of members and the form of the dates
        // count as well as the values. At tier 1 the opponent is the one sharing the last listed
        // round with the player, here GRANDMA.
        var record = """
            {"tier":1,"crownsNormal":3,"crownsHard":2,"crownsInsane":1,"avatar":"Giant","difficulty":2,"shouldShowWinLoss":true,
            "lastSavedDateTime":"05/06/2026 17:08:09","hasStarted":true,"lastTournamentFinishTime":"1778087289",
            "tournamentLadder":[["PLAYER"],["GRANDMA","PLAYER"]],"roundLevels":["B","A"]}
            """.ReplaceLineEndings("");
        LoadInFromData(record);

        Assert.Equal(record, Prefs.GetString("tournament"));
        Assert.Equal((Seat.GRANDMA, AvatarType.GIANT), (GetOpponent()!.type, GetAvatarType()));
    }

    /// <summary>
    /// The first record lacks roundLevels and the second has a number where a round should be, so
    /// both get a new ladder of five rounds and go back to tier 4. The third is short but readable:
    /// it keeps tier 1 and its two rounds, and has no opponent because PLAYER stands alone.
    /// </summary>
    [Theory]
    [InlineData("""{"tier":1,"tournamentLadder":[["PLAYER"],["PLAYER","PRO"]]}""", 4, 5)]
    [InlineData("""{"tier":1,"tournamentLadder":[["PLAYER"],7],"roundLevels":[]}""", 4, 5)]
    [InlineData("""{"tier":1,"tournamentLadder":[["2"],["PLAYER"]],"roundLevels":[]}""", 1, 2)]
    public void A_ladder_is_drawn_anew_only_if_the_stored_one_is_malformed(string record, int expectedTier, int rounds)
    {
        LoadInFromData(record);

        Assert.Equal((expectedTier, rounds), (tier, tournamentTree.Count));
        Assert.Equal(rounds == NUM_ROUNDS, GetOpponent() is not null);
    }

    /// <summary>
    /// The later stamp decides the avatar and the tier, and a record without a stamp loses to the
    /// local one. Crowns are merged apart from that, by the higher count for each difficulty: 2
    /// against 0 gives 2, and 0 against 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData("01/01/2030 00:00:00", "Giant", 2)]
    [InlineData("01/01/2020 00:00:00", "Zedovura", 4)]
    [InlineData(null, "Zedovura", 4)]
    public void The_later_record_wins_a_merge_but_the_crowns_of_both_are_saved(string? stamp, string expectedAvatar, int expectedTier)
    {
        TournamentData.Load();
        crownsNormal = 2;
        SetAvatar("Zedovura");
        var remote = JsonNode.Parse(Prefs.GetString("tournament"))!.AsObject();
        (remote["crownsNormal"], remote["crownsHard"], remote["avatar"], remote["tier"]) = (0, 1, "Giant", 2);
        remote["lastSavedDateTime"] = stamp;
        if (stamp is null) remote.Remove("lastSavedDateTime");

        MergeInTournamentData(remote.ToJsonString());
        // Reading the values after a restart shows that the merge was saved and not only held in
        // memory.
        Restart();
        TournamentData.Load();

        Assert.Equal((2, 1, expectedAvatar, expectedTier), (crownsNormal, crownsHard, avatar, tier));
    }

    [Fact]
    public void An_unknown_avatar_is_refused()
    {
        SetAvatar("Dragon");

        ExpectError("Failed to set avatar: Dragon");
        Assert.Equal(AvatarType.MINER, GetAvatarType());
    }

    [Fact]
    public void A_pool_too_small_for_one_difficulty_is_a_problem_and_draws_no_ladder()
    {
        // HACKER is the pool's only ULTRATOP opponent allowed on INSANE, as PRO is barred there.
        // The other difficulties still have PRO, so just one problem is reported.
        data.personalities.Remove(Seat.HACKER);
        StartTournament(GameSaveData.DIFFICULTY.INSANE);

        Assert.Null(GetOpponent());
        Assert.Equal(["INSANE needs 1 ULTRATOP opponents"], data.Problems().Where(problem => problem.Contains("needs")));
    }
}
