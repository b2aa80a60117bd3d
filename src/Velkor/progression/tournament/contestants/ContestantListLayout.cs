/*
 * Builds the contestants' popup once and wires its controls to the components that fill it later.
 * Build lays a grid holding a single template card beside an info panel, then adds a
 * ContestantListMenu to the popup's node. When that menu is enabled it makes a card for each
 * contestant and passes the chosen one to PersonalityInfo, so the references handed over here must
 * all be set by then.
 */
using Velkor.Game.Modes;

namespace Velkor.Game;

/// <summary>The contestants' popup: a grid of medallions on the left and the chosen one's page on the right.</summary>
public static class ContestantListLayout
{
    private const float Width = 1120, ListHeight = 470, CardSize = 112, InfoWidth = 430, FigureHeight = 230;
    private const int Columns = 4;

    /// <summary>Starts closed; <see cref="Popup.Open"/> shows it and fills it anew.</summary>
    public static ContestantListMenu Build(SceneObject parent, Action? onClose = null)
    {
        // Declared ahead of the call because the default close handler captures the variable and
        // reads it only when it runs, by which time it is assigned.
        Popup popup = null!;
        popup = parent.AddPopup("Contestants", "Tournament/CONTESTANTS", onClose ?? (() => popup.Close()), width: Width);
        var columns = popup.Body.AddBox("Columns").Row(Theme.Gap, align: Align.Top);

        // Four cards of 112 take 448, plus a small gap for each, one more gap and 20 over. Change
        // Columns or CardSize and the width follows.
        var gridWidth = Columns * (CardSize + Theme.SmallGap) + Theme.SmallGap + 20;
        var grid = columns.AddGridList("List", CardSize, CardSize).Sized(gridWidth, ListHeight);
        AddCard(grid.Content.Node);

        var info = columns.AddWell("Info").Sized(InfoWidth, ListHeight);
        info.Column(Theme.SmallGap, padding: Theme.Gap, stretch: true);
        AddInfo(info);
        // The menu looks for its cards and the PersonalityInfo among its own descendants, so it
        // has to sit on a node above both columns.
        return popup.Node.Add(new ContestantListMenu());
    }

    /// <summary>The one card that the list copies for each contestant.</summary>
    private static void AddCard(Node list)
    {
        var card = list.AddCard("Card");
        var picture = card.Content().AddImage("Picture").KeepAspect().PassThrough().Square(CardSize - 14);
        var spinner = card.AddSpinner(Theme.Icon).OutsideLayout().Anchor(Align.Center);
        // Stays hidden until ContestantListMenu.Select turns it on for the matching card and off
        // for the others.
        var mark = card.AddImage("Selected", "ui/card-selected").PassThrough().OutsideLayout().Fill().Hidden();
        // The mark is added after the picture and the spinner, so it must be moved to come before
        // them among the card's children.
        mark.Node.SiblingIndex = 0;
        card.Node.Add(new PersonalityItem { button = card, image = picture, loading = spinner.Node, selected = mark.Node });
    }

    private static void AddInfo(Node info)
    {
        var frame = info.AddBox("Figure").Sized(height: FigureHeight);
        var figure = frame.AddImage("Picture").KeepAspect().PassThrough().Fill();
        var spinner = frame.AddSpinner().OutsideLayout().Anchor(Align.Center);

        var title = info.AddLine("Name", Theme.Heading);
        var facts = info.AddBox("Facts").Row(Theme.Gap);
        var rating = facts.AddAmount("Rating", "star");
        var steers = facts.AddBox("Steers").Row(Theme.TinyGap);
        steers.AddIcon("hand", Theme.SmallIcon);
        steers.AddText("Tournament/STEERS_WELL", Theme.Note);

        var description = info.AddLabel("Description", Theme.Body, "").Shrink(Theme.SmallestText).Grow();
        // Goes into the figure's frame, and stays hidden unless PersonalityInfo.Setup finds
        // developer mode on.
        var debug = AddDebugButtons(frame);
        info.Add(new PersonalityInfo
        {
            icon = figure,
            loading = spinner.Node,
            title = title,
            rating = rating,
            userControl = steers,
            description = description,
            debugPlayButtons = debug,
        });
    }

    /// <summary>Only in developer mode, over the figure: a difficulty to cycle through and one button a ground.</summary>
    private static Node AddDebugButtons(Node frame)
    {
        var debug = frame.AddBox("Debug").OutsideLayout().Anchor(Align.Top).Column(Theme.TinyGap).Hidden();
        // Must be on the very node that is returned, since PersonalityInfo gets the component from
        // debugPlayButtons itself.
        var test = debug.Add(new PersonalityDebugTest());
        // "Normal" is only the first caption; Setup and NextDifficulty both overwrite it through
        // difficultyText.
        var difficulty = debug.AddSmallButton("Difficulty", "Normal", test.NextDifficulty);
        test.difficultyText = difficulty.Node.GetInChildren<Label>()!;

        var grounds = debug.AddBox("Grounds").Grid(190, Theme.SmallButtonHeight, Theme.TinyGap, columns: 2);
        // Runs once, at build time and in any mode, so the tournament data must be available by
        // then. Each button keeps its own level, and Play does nothing until a contestant has been
        // set.
        foreach (var level in TournamentData.data.levels) grounds.AddSmallButton(level.levelName, level.levelTitle, () => test.Play(level));
        return debug;
    }
}
