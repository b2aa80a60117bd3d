/*
 * Builds the node tree of one mission card and stores in the MissionCard the parts that it later
 * switches, fills and animates. Build makes the panel and the shield button first, because the
 * crown's motion also scales the button, and the date plate and number tag hang on the panel.
 * Which panels show, and what the labels say, is left to MissionCard.ShowMission.
 */
namespace Velkor.UserInterface;

/// <summary>A shield on a plinth: teal while its mission is new, plum afterwards, and grey before.</summary>
public static class MissionCardLayout
{
    private const string Shield = "missions/shield";
    private const float Width = 200, Height = 220, Lift = 6;
    private const float CrownSize = 132;

    /// <summary>The crown lands as its sound begins.</summary>
    private const float CrownFallSeconds = 0.8f;

    public static MissionCard Build(Canvas canvas)
    {
        var card = canvas.Node.Add(new MissionCard());
        card.panel = canvas.AddBox("Panel");
        // The rays sit behind the shield's middle: the shield's foot is raised by 6 and half its
        // height is 110, so their centre is at 116.
        card.thisWeekPanel = card.panel.AddBox("This Week").Anchor(Align.Center, 0, Lift + Height / 2);
        card.thisWeekPanel.AddRays(Theme.Gold, 460).Alpha = 0.95f;
        card.panel.AddImage("Plinth", "missions/plinth").PassThrough().Sized(240, 110);

        // The pivot at the bottom keeps the shield's foot on the plinth when the crown's landing
        // squashes it. The button is silent because MissionCard.PlayTapSound chooses a sound by
        // whether the card is locked.
        card.button = card.panel.AddButton("Shield").Sized(Width, Height).Pivot(Align.Bottom);
        card.button.Box.Offset = new Vector2(0, Lift);
        (card.button.IsSilent, card.button.Faces) = (true, null);
        var face = card.button.Row(stretch: true).AddImage("Face", Shield).PassThrough().Grow().Node;
        card.button.FaceChanged += face.Add(new PressFeel(card.button.Node.Require<LineLayout>(), sink: 0)).Show;

        // The teal, ivy and slate pictures each fill the same face, and ShowMission turns them on
        // and off separately; with all three off the plain shield is seen.
        card.playablePanel = face.AddImage("Playable", Kit.Toned(Shield, Tone.Teal)).PassThrough().Fill().Node;
        card.previousLockPanel = face.AddImage("Ivy", "missions/ivy").PassThrough().Fill().Node;
        card.lockPanel = face.AddImage("Locked", Kit.Toned(Shield, Tone.Slate)).PassThrough().Fill().Node;
        card.lockPanel.AddIcon("lock", 104).Anchor(Align.Center, 0, 10);
        card.levelTitle = face.AddLine("Number", Theme.Caption with { Size = 88, Outline = 0.07f }).Anchor(Align.Center, 0, 12, 132, 110);

        AddCrown(card, face);
        AddDate(card);
        AddNumberTag(card);
        return card;
    }

    private static void AddCrown(MissionCard card, Node face)
    {
        (card.normalCrown, card.hardCrown, card.insaneCrown) = (Icon("crown-bronze"), Icon("crown-silver"), Icon("crown"));

        // The crown hangs in a seat of its own, so that an offset of zero is its resting place and
        // the fall can be given as a height above it.
        var seat = face.AddBox("Crown Seat").Anchor(Align.Top, 0, 18);
        var rays = seat.AddRays(Theme.Cream, 420).Hidden();
        card.crownImage = seat.AddIcon("crown", CrownSize);

        var crown = card.crownImage;
        const float squashed = CrownFallSeconds + 0.06f, seconds = CrownFallSeconds + 1.2f;
        // The crown fades in by 0.2 s and drops from 190 while shrinking from 2.2 to 1, landing at
        // 0.8 s. At that moment the rays come on and begin to fade, and the shield dips to 0.85 by
        // 0.86 s, then springs back until 2 s. These times hang on CrownFallSeconds, so they move
        // together.
        var unlock = new Motion(seconds)
            .Value(alpha => crown.Alpha = alpha, 0, 1, end: 0.2f)
            .Value(height => crown.Box.Offset = new Vector2(0, height), 190, 0, Ease.InBack, end: CrownFallSeconds)
            .Scale(crown.Node, 2.2f, 1, Ease.InBack, end: CrownFallSeconds)
            .Keys(card.button.Node.SetScale, new(CrownFallSeconds, 1), new(squashed, 0.85f, Ease.OutElastic), new(seconds, 1))
            .Switch(CrownFallSeconds, rays.Node, true)
            .Value(alpha => rays.Alpha = alpha, 1, 0, Ease.InQuad, start: CrownFallSeconds);

        // A card that scrolls out of view half way through comes back in its first state.
        card.unlockCrownAnimator = card.Node.Add(new Animator())
            .AddState("Resting", new Motion().Call(0, Settle))
            .AddState("Unlocking", unlock, then: "Resting")
            .OnTrigger(MissionCard.UnlockTrigger, to: "Unlocking");

        // Puts back what the unlocking motion may leave half done. If that motion is made to
        // change something else, its resting value belongs here too.
        void Settle()
        {
            (crown.Alpha, crown.Box.Offset) = (1, Vector2.Zero);
            crown.Node.SetScale(1);
            card.button.Node.SetScale(1);
            rays.Node.SetActive(false);
        }
    }

    private static void AddDate(MissionCard card)
    {
        var plate = card.panel.AddImage("Date", "missions/date-plate").PassThrough().Anchor(Align.Top, 0, -26);
        plate.Column(padding: (16, 6, 16, 8));
        // The next week's cards stand far up the road, where the date must still read.
        card.date = plate.AddLabel("Text", Theme.Caption with { Size = 40, LineSpacing = 0.9f }).AtMost(460);
        // One group over plate and text lets MissionCard fade both with a single alpha in its late
        // frame.
        card.datePlate = plate.Node.Add<CanvasGroup>();
    }

    /// <summary>A locked card has no number on it, but tells it for a moment when it is pressed.</summary>
    private static void AddNumberTag(MissionCard card)
    {
        const float seconds = 2.4f;
        // The tag's middle is at 260, which is 34 above the shield's top at 6 + 220 = 226.
        var tag = card.panel.AddImage("Tag", "missions/date-plate").PassThrough().Anchor(Align.Center, 0, Height + 40).Hidden().Node;
        card.futureWeekText = tag.Row(padding: (24, 2)).AddLine("Number", Theme.Number with { Size = 56 });
        // The tag springs up in 0.25 s, holds until 2.2 s and shrinks to nothing by 2.4 s. The
        // motion then switches the tag off itself, so the caller has only to show it.
        tag.Plays(new Motion(seconds)
            .Keys(tag.SetScale, new(0, 0, Ease.OutBack), new(0.25f, 1), new(seconds - 0.2f, 1, Ease.InBack), new(seconds, 0))
            .Switch(seconds, tag, false));
        card.futureWeekPanel = tag;
    }

    private static Sprite Icon(string name) => Assets.Get<Sprite>(Kit.IconKey(name));
}
