/*
 * Tests the building blocks of screens without launching a game: who receives the back key, how a
 * button and its caption fit each other, and whether a copied card stands alone. Each test builds
 * its own controls and lets frames pass, so that layout and animation take effect before it reads
 * them.
 */
using Velkor.UserInterface;

namespace Velkor.Tests;

public sealed class KitTests : EngineTest
{
    [Fact]
    public void The_back_key_closes_the_popup_first_and_never_leaves_from_under_a_question()
    {
        var timesLeft = 0;
        var screen = Kit.CreateScreen("Menu", "Menu", onBack: () => timesLeft++);
        // Declared ahead of its value because its own close handler captures it; the variable is
        // set by the time Escape is pressed.
        Popup notice = null!;
        notice = screen.AddPopup("Notice", "Notice", onClose: () => notice.Close());
        // With no onClose, Escape cannot close this popup, yet the key must still not reach the
        // screen beneath it.
        var question = screen.AddPopup("Question", "Question");

        notice.Open();
        Sim.RunFor(0.5f);
        Assert.False(Sim.CanClick("Back"));
        Sim.Press(Key.Escape);
        Assert.Equal((false, 0), (notice.IsOpen, timesLeft));

        question.Open();
        Sim.Press(Key.Escape);
        Assert.Equal((true, 0), (question.IsOpen, timesLeft));

        question.Close();
        Sim.Press(Key.Escape);
        Assert.Equal(1, timesLeft);
    }

    [Fact]
    public void A_button_widens_for_a_long_caption_or_shrinks_it_when_its_width_is_fixed()
    {
        const string caption = "March on the northern passes";
        var column = Canvas.CreateOverlay("Menu").AddBox("Column").Column();
        var free = column.AddTextButton("Free", caption, icon: "flag");
        var narrow = column.AddTextButton("Narrow", caption, icon: "flag").Sized(width: 300);
        Sim.Frame();

        Assert.Equal(Theme.Caption.Size, free.Caption().Layout.FontSize);
        // The fixed width of 300 makes the caption give way, while the free button keeps the
        // theme's size and grows.
        Assert.True(narrow.Caption().Layout.FontSize < Theme.Caption.Size);
        Assert.False(free.Caption().Layout.Overflows || narrow.Caption().Layout.Overflows);
    }

    [Fact]
    public void A_copied_card_answers_the_pointer_without_moving_its_original()
    {
        var row = Canvas.CreateOverlay("Menu").AddBox("Row").Row();
        var original = row.AddCard("Original").Sized(100, 120);
        var copy = original.Instantiate(row);
        copy.Node.Name = "Copy";

        Sim.Hover("Copy");
        Sim.RunFor(0.3f);

        // Hovering scales the content inside the card. The original staying at exactly 1 shows
        // that the copy drives its own content and not the one it was copied from.
        Assert.True(copy.Content().LocalScale.X > 1);
        Assert.Equal(1, original.Content().LocalScale.X);
    }
}
