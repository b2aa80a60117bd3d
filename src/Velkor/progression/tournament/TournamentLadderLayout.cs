namespace Velkor.UserInterface.Menus;

/// <summary>
/// Composes the ladder: a board wider and taller than the screen, with the first round's sixteen seats down both sides and the
/// champion's seat at the top of the middle, over a bar with the way back and the way on.
/// </summary>
public static class TournamentLadderLayout
{
    /// <summary>Between the columns of two rounds, and between two seats of the first round.</summary>
    private const float ColumnGap = 178, FirstRoundGap = 128;

    /// <summary>How far above the final the champion's seat stands.</summary>
    private const float ChampionRise = 200;

    private const float BoardMargin = 110, LineThickness = 5;

    /// <summary>The strip along the foot of the screen that holds the round and the way on. The board is seen only above it.</summary>
    private const float FootHeight = 88, ContinueHeight = 64;

    /// <summary>The breadth of the final and the semi-finals, by which the view leans from the player's side towards the middle.</summary>
    private const float MiddleRoundsWidth = 5 * ColumnGap;

    /// <summary>A semi-final and the room above and below it, which a short screen shrinks the board to show whole.</summary>
    private const float SemiFinalHeight = 4 * FirstRoundGap + TournamentCardLayout.Height + 2 * SeatClearance;

    private const float SeatClearance = 36;

    private static readonly float BoardWidth = 2 * (TournamentData.NUM_ROUNDS - 1) * ColumnGap + TournamentCardLayout.Width + 2 * BoardMargin;
    private static readonly float BoardHeight = 7 * FirstRoundGap + TournamentCardLayout.Height + 2 * BoardMargin;

    public static TournamentLadder Build(Node parent, TournamentMenu menu)
    {
        var page = parent.AddBox("Ladder").Fill().Hidden();
        page.AddImage("Shade").PassThrough().Tinted(Theme.Shade.WithAlpha(0.35f)).Fill();
        var view = page.AddBox("Board").Fill((0, 0, 0, FootHeight));
        var viewport = view.AddBox("Viewport").Fill();
        viewport.Add<Mask>();
        var seats = viewport.AddBox("Seats").Sized(BoardWidth, BoardHeight);
        seats.Add(new ShrinkToFitHeight { room = viewport.Box, stretch = SemiFinalHeight });
        var scroll = view.Add(new ScrollView(seats.Box) { Horizontal = true, Vertical = true, IsElastic = true });

        var ladder = view.Add(new TournamentLadder
        {
            scrollRect = scroll,
            gameLadderTransform = seats,
            boundingBoxOfLadder = seats.AddBox("Middle Rounds").Sized(MiddleRoundsWidth, FirstRoundGap).Box,
            tournamentMenu = menu,
        });
        AddLines(seats);
        AddSeats(seats);
        AddBar(page, ladder, menu);
        AddVersus(page, ladder);
        return ladder;
    }

    /// <summary>Where each seat stands, in the order of the ladder's levels: the champion's first, then the final's two, and so on.</summary>
    public static IEnumerable<Vector2> SeatPlaces()
    {
        yield return new Vector2(0, ChampionRise);
        for (var round = 1; round < TournamentData.NUM_ROUNDS; round++)
        {
            var perSide = 1 << (round - 1);
            var gap = FirstRoundGap * (1 << (TournamentData.NUM_ROUNDS - 1 - round));
            foreach (var side in (float[])[-1, 1])
            {
                for (var seat = 0; seat < perSide; seat++) yield return new Vector2(side * round * ColumnGap, ((perSide - 1) / 2f - seat) * gap);
            }
        }
    }

    private static void AddSeats(Node seats)
    {
        var index = 0;
        foreach (var place in SeatPlaces())
        {
            TournamentCardLayout.Build(seats, $"Seat {index}", place, isChampion: index == 0);
            index++;
        }

        var champion = seats.AddBox("Trophy").Anchor(Align.Center, 0, ChampionRise + 170);
        champion.AddRays(Theme.Gold, 340);
        champion.AddIcon("trophy", 110).PopsIn(0.3f);
    }

    /// <summary>The bracket: from each pair of seats to the seat that its winner takes, drawn behind the cards.</summary>
    private static void AddLines(Node seats)
    {
        var lines = seats.AddBox("Lines").Fill();
        var places = SeatPlaces().ToList();
        var half = TournamentCardLayout.Width / 2;
        var first = 1;
        for (var round = 1; round < TournamentData.NUM_ROUNDS; round++)
        {
            var count = 1 << round;
            var before = first - count / 2;
            for (var pair = 0; pair < count; pair += 2)
            {
                var (a, b, winner) = (places[first + pair], places[first + pair + 1], places[before + pair / 2]);
                if (round == 1)
                {
                    Bar(lines, new Vector2(a.X + half, a.Y), new Vector2(b.X - half, b.Y));
                    Bar(lines, new Vector2(0, a.Y), new Vector2(0, winner.Y - TournamentCardLayout.ChampionFrameDrop));
                    continue;
                }

                var inward = -MathF.Sign(a.X);
                var middle = (a.X + winner.X) / 2;
                Bar(lines, new Vector2(a.X + inward * half, a.Y), new Vector2(middle, a.Y));
                Bar(lines, new Vector2(b.X + inward * half, b.Y), new Vector2(middle, b.Y));
                Bar(lines, new Vector2(middle, a.Y), new Vector2(middle, b.Y));
                Bar(lines, new Vector2(middle, winner.Y), new Vector2(winner.X - inward * half, winner.Y));
            }
            first += count;
        }
    }

    /// <summary>A straight line across or down, with a dark edge so that it reads on any ground.</summary>
    private static void Bar(Node lines, Vector2 from, Vector2 to)
    {
        var (low, high) = (Vector2.Min(from, to), Vector2.Max(from, to));
        var size = Vector2.Max(high - low, Vector2.Zero) + new Vector2(LineThickness);
        var center = (low + high) / 2;
        lines.AddImage("Edge", "ui/rounded").PassThrough().Tinted(Theme.Ink.WithAlpha(0.8f))
            .Anchor(Align.Center, center.X, center.Y, size.X + 4, size.Y + 4);
        lines.AddImage("Line", "ui/rounded").PassThrough().Tinted(Theme.Gold).Anchor(Align.Center, center.X, center.Y, size.X, size.Y);
    }

    private static void AddBar(Node page, TournamentLadder ladder, TournamentMenu menu)
    {
        var foot = page.AddImage("Foot").Tinted(Theme.Ink.WithAlpha(0.72f)).Dock(Edge.Bottom, FootHeight);
        foot.AddImage("Edge", "ui/rounded").PassThrough().Tinted(Theme.Gold).Dock(Edge.Top, LineThickness);

        // The way back stands in the bar too, where it covers no seat.
        var left = foot.AddBox("Left").Anchor(Align.Left, Theme.Margin, 0).Row(Theme.Gap);
        var back = left.AddIconButton("Back", "back", menu.BackKey, size: Theme.SmallRoundButtonSize);
        back.Node.Add(new BackHandler(back.Submit));

        var round = left.AddPlate("Round").AtLeast(width: 300);
        round.AddIcon("trophy", Theme.Icon);
        round.AddLine("Text", Theme.Heading).SetWording(TournamentData.GetTournamentRound).Grow();

        var go = foot.AddTextButton("Continue", null, ladder.ContinueButton, Tone.Amber, "sword").Anchor(Align.Right, -Theme.Margin, 0);
        go.Sized(300, ContinueHeight).Caption().Style = Theme.Caption with { Size = 30 };
        ladder.continueText = go.Caption();
        if (DevModeAccessMenu.IsInDevMode) page.AddSmallButton("Redraw", "Tournament/REDRAW", ladder.Reset).Anchor(Align.TopRight, -Theme.Margin, -20);
    }

    /// <summary>The coming match: both sides' faces, the battlefield and the button that starts it.</summary>
    private static void AddVersus(Node page, TournamentLadder ladder)
    {
        Popup popup = null!;
        popup = page.AddPopup("Versus", "Tournament/VERSUS", () => popup.Close(), width: 900);
        ladder.vsScreen = popup;
        popup.Title!.SetWording(TournamentData.GetTournamentRound);

        var faces = popup.Body.AddBox("Faces").Row(Theme.LargeGap);
        var (you, yourName) = AddSide(faces, "You", Theme.Friend);
        var avatar = you.AddImage("Avatar").PassThrough().Fill(10).KeepAspect();
        you.Add(new ProfileDisplayPicture { profile = avatar, avatars = ProfileDisplayPicture.Pictures(wholeFigure: true) });
        // Named as the bracket names the player's seat.
        yourName.SetWording(() => TournamentData.data.personalities.GetValueOrDefault(Personality.Type.PLAYER)?.LocalizedName ?? "");

        faces.AddLine("Vs", Theme.Display with { Size = 96 }).SetTerm("Tournament/VS").PopsIn(0.15f);

        var (foe, foeName) = AddSide(faces, "Opponent", Theme.Foe);
        ladder.opponentProfileImage = foe.AddImage("Portrait").PassThrough().Fill(10).KeepAspect();

        // Face to face.
        ladder.opponentProfileImage.Node.LocalScale = new Vector3(-1, 1, 1);
        ladder.opponentName = foeName;

        var sheet = popup.Body.AddParchment("Battlefield").Sized(width: 780).Column(Theme.TinyGap, padding: (40, 22, 40, 26));
        ladder.levelTitle = sheet.AddLine("Title", Theme.ParchmentHeading with { Size = 28 });
        ladder.levelDescription = sheet.AddLabel("Description", Theme.ParchmentBody with { Size = 20 }).Sized(700);

        popup.Body.AddTextButton("Fight", "Tournament/FIGHT", ladder.PlayNextRound, Tone.Amber, "sword").Sized(320, 76);
    }

    /// <summary>The window of one side's picture, and its name under it.</summary>
    private static (Node Window, Label Name) AddSide(Node faces, string name, Color colour)
    {
        var side = faces.AddBox(name).Column(Theme.SmallGap);
        var frame = side.AddImage("Frame", "ui/well").PassThrough().Sized(240, 240);
        frame.AddImage("Ground", "ui/rounded").PassThrough().Tinted(colour.WithAlpha(0.35f)).Fill(10);
        var window = frame.AddBox("Window").Fill();
        window.Add<Mask>();
        return (window, side.AddLine("Name", Theme.Heading with { Size = 30 }).AtMost(width: 280));
    }
}
