namespace Velkor.UserInterface.Menus;

// Where the board looks. For three seconds it shows the match just won, then it glides over to the coming one, and from the fourth
// second the player may look around; a board left alone drifts back to the player's match.
public sealed partial class TournamentLadder : IDragHandler, IWheelHandler
{
    private const float ReplaySeconds = 3, GlideSeconds = 4, FirstLookSeconds = 0.5f, RestAfterDragSeconds = 1;
    private const float GlideRate = 0.1f, DriftRate = 0.025f;
    private const float MinimumDistance = 0.00001f;

    /// <summary>The share of the board's width by which the view leans from the player's side towards the champion's seat.</summary>
    private const float LeanShare = 1 / 3.5f;

    private float SinceOpened => Time.Real - timeSinceScreenOpened;

    /// <summary>Moves the board by a share of the way to the match in view.</summary>
    public void MoveScreenToPlayer(float rate)
    {
        if (playerCard is null) return;

        var player = Place(playerCard);
        var toWinner = Place(winnerCard!) - player;
        var side = toWinner.Length() < MinimumDistance ? 0 : Vector2.Normalize(toWinner).X;

        Vector2 focus;
        int leanFrom;
        if (SinceOpened < ReplaySeconds && previousRoundCard is not null)
        {
            focus = Between(previousRoundCard, previousRoundOpponentCard);
            (rate, leanFrom) = (1, 1);
        }
        else
        {
            focus = Between(playerCard, opponentCard);
            rate = SinceOpened < GlideSeconds ? GlideRate : rate;
            leanFrom = 2;
        }

        var target = -focus;
        if (TournamentData.tier >= leanFrom) target.X -= side * (boundingBoxOfLadder.Rect.Width * LeanShare - playerCard.Node.Box.Rect.Width);

        // A short screen draws the board smaller than its own units.
        target *= gameLadderTransform.LocalScale.XY();
        var place = Vector2.Lerp(gameLadderTransform.LocalPosition.XY(), target, Maths.Clamp01(rate));
        gameLadderTransform.LocalPosition = place.WithZ(gameLadderTransform.LocalPosition.Z);
        scrollRect.Position = Vector2.Clamp(scrollRect.Position, Vector2.Zero, Vector2.One);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        lastDragTime = Time.Real;
    }

    public void OnDrag(PointerEvent pointer) => lastDragTime = Time.Real;

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        lastDragTime = Time.Real;
    }

    public void OnWheel(PointerEvent pointer) => Scroll(pointer);

    public void Scroll(PointerEvent eventData) => lastDragTime = Time.Real;

    protected override void OnFrame()
    {
        scrollRect.Enabled = SinceOpened > GlideSeconds;
        var isLeftAlone = !isDragging && Time.Real - lastDragTime > RestAfterDragSeconds;
        if (SinceOpened < FirstLookSeconds || isLeftAlone) MoveScreenToPlayer(DriftRate);
    }

    private static Vector2 Place(TournamentCard card) => card.Node.LocalPosition.XY();

    private static Vector2 Between(TournamentCard card, TournamentCard? other) =>
        other is null ? Place(card) : (Place(card) + Place(other)) / 2;
}
