/*
 * Builds one seat of the ladder and the animator that moves it. Build makes the portrait, cover,
 * cross, glow and name plate, and gives the TournamentCard the parts that are changed from
 * outside. AddMotions turns the card's trigger names into states, which work on the parts the card
 * does not hold. The states share those parts, so Resting, through Settle, is what brings them
 * back to a known look before the card is used again.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>A seat of the ladder: a framed portrait with a name plate, and the motions of its part in a round.</summary>
public static class TournamentCardLayout
{
    public const float Width = 118, Height = 132;
    /// <summary>
    /// The champion's numbers in the drop below: the frame reaches 98 down from the top and the
    /// middle lies at 66, so its foot is 32 under the middle, or 41.6 at a scale of 1.3.
    /// </summary>
    private const float FrameSize = 98, ChampionScale = 1.3f;

    /// <summary>Wider than the card, so that a long name keeps a readable size; the columns leave room for it.</summary>
    private const float PlateWidth = 160;

    /// <summary>From the middle of the champion's seat down to the foot of its frame, which the final's line meets.</summary>
    public const float ChampionFrameDrop = (FrameSize - Height / 2) * ChampionScale;

    private const float RevealSeconds = 0.45f, PulseSeconds = 1.4f, StampSeconds = 0.5f, ProgressSeconds = 0.9f;

    public static TournamentCard Build(Node seats, string name, Vector2 place, bool isChampion)
    {
        var root = seats.AddBox(name).Sized(Width, Height).Anchor(Align.Center, place.X, place.Y);
        // The motions scale this same node, so they are given the scale as restScale; with a plain
        // 1 the champion would shrink at its first motion.
        if (isChampion) root.SetScale(ChampionScale);
        var group = root.Add<CanvasGroup>();
        var card = root.Add(new TournamentCard());

        var glow = root.AddImage("Glow", "ui/glow").PassThrough().Tinted(Theme.Gold).OutsideLayout()
            .Anchor(Align.Top, 0, 56, FrameSize * 2.6f, FrameSize * 2.6f).Hidden();
        var frame = root.AddImage("Frame", isChampion ? "ui/card-selected" : "ui/card").PassThrough()
            .Anchor(Align.Top, 0, 0, FrameSize, FrameSize);
        frame.AddIcon("Vacant", Kit.IconKey("profile"), FrameSize * 0.5f).Tinted(Theme.Lilac.WithAlpha(0.35f));
        var window = frame.AddBox("Window").Fill(7);
        window.Add<Mask>();
        card.profileImage = window.AddImage("Picture").PassThrough().Fill().KeepAspect();
        card.loading = frame.AddSpinner(FrameSize * 0.42f).Node;
        card.loading.SetActive(false);
        // Lies over the portrait with a question mark until the reveal, so the picture can be put
        // in earlier without being seen.
        var cover = frame.AddImage("Cover", "ui/card-locked").PassThrough().Fill().Hidden();
        cover.AddLine("Mark", Theme.Display with { Size = 56 }, "?");
        var cross = frame.AddIcon("Out", Kit.IconKey("cross"), FrameSize * 0.8f).Tinted(Theme.Bad).Hidden();

        var plate = root.AddImage("Plate", "ui/plate").PassThrough().Anchor(Align.Bottom, 0, 0, PlateWidth, 34);
        card.namePlate = plate.Node;
        card.nameText = plate.AddLine("Name", Theme.SmallCaption with { Size = 15 }).Fill((8, 2, 8, 6));
        card.star = frame.AddIcon("Star", Kit.IconKey("star"), 36).OutsideLayout().Anchor(Align.TopLeft, -12, 12).Hidden().Node;

        card.animator = AddMotions(root, isChampion ? ChampionScale : 1, group, frame.Node, glow, cover.Node, cross);
        return card;
    }

    private static Animator AddMotions(Node root, float restScale, CanvasGroup group, Node frame, Image glow, Node cover, Image cross)
    {
        // The cover shrinks away in the first 0.27 of 0.45 seconds and is then switched off.
        // Meanwhile the card swells to 1.15 of its rest scale, 1.495 for the champion, and it
        // falls back in the time left.
        var revealing = new Motion(RevealSeconds)
            .Scale(cover, 1, 0, Ease.InBack, end: RevealSeconds * 0.6f)
            .Switch(RevealSeconds * 0.6f, cover, false)
            .Keys(root.SetScale, new(0, restScale), new(RevealSeconds * 0.6f, restScale * 1.15f, Ease.OutQuad), new(RevealSeconds, restScale, Ease.OutBack));
        // Glow and frame start and end on the same values, 0.6 and 1, so the loop has no jump;
        // both peak at 0.7 seconds.
        var glowing = new Motion(PulseSeconds, loops: true)
            .Switch(0, glow.Node, true)
            .Keys(alpha => glow.Alpha = alpha, new(0, 0.6f), new(PulseSeconds / 2, 1, Ease.InOutQuad), new(PulseSeconds, 0.6f, Ease.InOutQuad))
            .Keys(frame.SetScale, new(0, 1), new(PulseSeconds / 2, 1.06f, Ease.InOutQuad), new(PulseSeconds, 1, Ease.InOutQuad));
        // Knock comes first to switch the cross on and clear the grey. The cross then drops from
        // 2.4 to its own size in 0.2 seconds, and only as it lands does the card turn grey and the
        // frame shake, ending at an angle of 0.
        var stamping = new Motion(StampSeconds)
            .Call(0, () => Knock(true))
            .Scale(cross.Node, 2.4f, 1, Ease.InQuad, end: StampSeconds * 0.4f)
            .Value(alpha => cross.Alpha = alpha, 0, 1, end: StampSeconds * 0.3f)
            .Value(grey => group.Greyness = grey, 0, 1, start: StampSeconds * 0.4f)
            .Keys(angle => frame.Angle = angle,
                new(StampSeconds * 0.4f, 0), new(StampSeconds * 0.55f, -6), new(StampSeconds * 0.7f, 5), new(StampSeconds * 0.85f, -2),
                new(StampSeconds, 0));
        // Swells and lights up within 0.2 seconds, then sinks back to the rest scale as the glow
        // fades. The glow is switched off at the end, since no other state follows.
        var progressing = new Motion(ProgressSeconds)
            .Switch(0, glow.Node, true)
            .Keys(alpha => glow.Alpha = alpha, new(0, 0), new(0.2f, 1), new(ProgressSeconds, 0, Ease.InQuad))
            .Keys(root.SetScale, new(0, restScale), new(0.2f, restScale * 1.18f, Ease.OutQuad), new(ProgressSeconds, restScale, Ease.OutBack))
            .Switch(ProgressSeconds, glow.Node, false);

        // Highlight has two ways on: a card in Hidden first lifts its cover and then glows, while
        // one whose face is already shown glows at once.
        return root.Add(new Animator { Unscaled = true })
            .AddState(TournamentCard.Resting, new Motion().Call(0, Settle))
            .AddState("Hidden", new Motion().Call(0, () => cover.SetActive(true)))
            .AddState("Revealing", revealing, then: "Glowing")
            .AddState("Glowing", glowing)
            .AddState("Out", new Motion().Call(0, () => Knock(false)))
            .AddState("Stamping", stamping)
            .AddState("Progressing", progressing)
            .OnTrigger(TournamentCard.ToBeRevealed, to: "Hidden")
            .OnTrigger(TournamentCard.Highlight, to: "Revealing", from: "Hidden")
            .OnTrigger(TournamentCard.Highlight, to: "Glowing")
            .OnTrigger(TournamentCard.AlreadyEliminated, to: "Out")
            .OnTrigger(TournamentCard.Eliminated, to: "Stamping")
            .OnTrigger(TournamentCard.Progress, to: "Progressing");

        // Undoes what the motions change, so a motion that alters something new needs its reset
        // here. The glow's alpha may stay as it is, because both motions that light it set the
        // alpha from time 0.
        void Settle()
        {
            cover.SetActive(false);
            // A reveal leaves the cover at scale 0, and Hidden only switches it on. Without this
            // the next cover would be there but not visible.
            cover.SetScale(1);
            cross.Node.SetActive(false);
            glow.Node.SetActive(false);
            group.Greyness = 0;
            group.Alpha = 1;
            root.SetScale(restScale);
            frame.Angle = 0;
            frame.SetScale(1);
        }

        // Both ways of being out end alike, crossed, grey and at 0.8 alpha. Stamping starts with
        // no grey because its motion brings that in; a card that was out before is grey at once.
        void Knock(bool isStamping)
        {
            cross.Node.SetActive(true);
            (cross.Alpha, group.Greyness, group.Alpha) = (1, isStamping ? 0 : 1, 0.8f);
            cross.Node.SetScale(1);
        }
    }
}
