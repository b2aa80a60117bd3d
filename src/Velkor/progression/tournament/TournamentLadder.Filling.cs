/*
 * Pairs the seats of the run's bracket with the cards of the board and dresses each card by how
 * its level compares with the current tier. FillTournamentLadder hands the seats to FillSeat one
 * by one, which starts the portrait through BeginPicture, and ShowOpponent then fills the versus
 * panel. Portraits come back by callback, so each callback checks that its request still holds.
 * The card fields set here steer the view and the delayed animations, so a fill has to come before
 * both.
 */
using Seat = Velkor.Game.Personalities.Personality.Type;

namespace Velkor.UserInterface.Menus;

// Filling the seats from the run. Rounds are walked from the champion's seat outward, so the first card found of a contestant is
// the farthest that it has come.
public sealed partial class TournamentLadder
{
    public void FillTournamentLadder()
    {
        // Seats and cards are matched by position alone, so inactive cards must count and the
        // champion's card must come first. Level 2, for example, follows 1 + 2 seats and takes
        // cards[3] to cards[6].
        var cards = gameLadderTransform.GetAllInChildren<TournamentCard>(includeInactive: true);
        winnerCard = cards[0];
        (opponentCard, previousRoundCard, previousRoundOpponentCard, playerCard) = (null, null, null, null);
        var tier = TournamentData.tier;
        Log.Info($"Tournament Tier: {tier}");

        var opponent = TournamentData.GetOpponent();
        // Null in the first round: tier 4 plus 1 is 5, past the last level of the ladder.
        var lastOpponent = TournamentData.GetOpponent(1);
        var next = 0;
        for (var round = 0; round < TournamentData.tournamentTree.Count; round++)
        {
            foreach (var seat in TournamentData.tournamentTree[round])
            {
                if (next >= cards.Count) return;

                FillSeat(cards[next++], round, seat, opponent, lastOpponent);
            }
        }
        ShowOpponent(opponent);
    }

    private void FillSeat(TournamentCard card, int round, Seat seat, Personality? opponent, Personality? lastOpponent)
    {
        var tier = TournamentData.tier;
        card.Clear();
        // These levels are still undecided. At tier 3, levels 0 to 2 stay blank while 3 and 4 are
        // filled.
        if (round < tier)
        {
            card.SetName("");
            card.profileImage.Enabled = false;
            card.loading.SetActive(false);
            return;
        }

        card.SetName(TournamentData.data.personalities.GetValueOrDefault(seat)?.LocalizedName ?? "");
        BeginPicture(card, seat);
        // True at tier 4, where the current seats come from the draw. At a lower tier they were
        // won in the round before, so the player's and the opponent's cards get the reveal
        // trigger.
        var isFirstRound = tier + 1 == TournamentData.NUM_ROUNDS;

        if (opponent is not null && seat == opponent.type && opponentCard is null)
        {
            opponentCard = card;
            if (!isFirstRound) card.animator.SetTrigger(TournamentCard.ToBeRevealed);
        }
        if (seat == Seat.PLAYER && playerCard is null)
        {
            playerCard = card;
            if (!isFirstRound) card.animator.SetTrigger(TournamentCard.ToBeRevealed);
            card.star.SetActive(true);
        }
        if (lastOpponent is not null && seat == lastOpponent.type && round > tier && previousRoundOpponentCard is null)
        {
            previousRoundOpponentCard = card;
        }
        // The player also sits at the current tier, so only a level beyond it counts. At tier 3
        // playerCard is on level 3 and this one on level 4.
        if (seat == Seat.PLAYER && round > tier && previousRoundCard is null)
        {
            previousRoundCard = card;
            Log.Info($"Previous Round Card: {card.Node.Name} {round} {tier}");
        }
        // Whoever has a seat beyond the current tier but none in it is out. The first two tests
        // also keep the index valid: tier is at least 1 and below round, which is itself below
        // Count.
        if (round > tier && tier >= 1 && !TournamentData.tournamentTree[tier].Contains(seat))
        {
            card.animator.SetTrigger(TournamentCard.AlreadyEliminated);
        }
    }

    /// <summary>The portrait arrives on a later frame. One that was asked for before the card was filled again is not shown.</summary>
    private static void BeginPicture(TournamentCard card, Seat seat)
    {
        var request = card.pictureRequest;
        if (seat == Seat.PLAYER)
        {
            var avatar = Array.Find(TournamentData.data.avatars, each => each.avatarType == TournamentData.GetAvatarType());
            if (avatar?.icon is not { } icon) return;

            StartLoading(card);
            LoadAvatar(icon, picture => Arrive(picture)).Forget();
        }
        else if (TournamentData.data.personalities.GetValueOrDefault(seat) is { } contestant)
        {
            StartLoading(card);
            contestant.GetIcon(Arrive);
        }

        void Arrive(Sprite? picture)
        {
            if (!card.Exists() || card.pictureRequest != request) return;

            // A null picture leaves the image as it is, but the loading sign still has to go.
            SetupSpriteInTournamentCard(picture, card, seat);
            card.loading.SetActive(false);
            card.profileImage.Node.SetActive(true);
        }
    }

    private static void StartLoading(TournamentCard card)
    {
        card.loading.SetActive(true);
        card.profileImage.Node.SetActive(false);
    }

    /// <summary>
    /// A failed load is logged and still reports null, so that the card does not stay in its
    /// loading state.
    /// </summary>
    private static async Task LoadAvatar(AssetReference<Sprite> icon, Action<Sprite?> arrive)
    {
        Sprite? picture = null;
        try
        {
            picture = await icon.LoadAsync();
        }
        catch (AssetException failure)
        {
            Logging.LogError($"[Tournament] {failure.Message}");
        }
        arrive(picture);
    }

    /// <summary>The versus panel. With no one left to meet, it keeps what it showed.</summary>
    private void ShowOpponent(Personality? opponent)
    {
        if (opponent is null) return;

        var level = GetLevelToLoad();
        (levelDescription.Text, levelTitle.Text) = (Localization.Localize(level.levelDescription), Localization.Localize(level.levelTitle));
        opponentName.Text = opponent.LocalizedName;
        // Emptied and hidden before the request, so that the last opponent's figure does not stand
        // over the new name while the picture loads, or if none comes.
        opponentProfileImage.Sprite = null;
        opponentProfileImage.Node.SetActive(false);
        var asked = opponent.type;
        opponent.GetIconFull(picture =>
        {
            // A newer bracket may have brought another opponent meanwhile.
            if (!opponentProfileImage.Exists() || picture is null || TournamentData.GetOpponent()?.type != asked) return;

            opponentProfileImage.Sprite = picture;
            opponentProfileImage.Node.SetActive(true);
        });
    }
}
