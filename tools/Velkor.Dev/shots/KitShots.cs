/*
 * Builds interface widgets by hand, without starting a game, and yields two shots of them. The
 * first puts a three-column sheet and a closed popup on one screen, then drives the simulation:
 * hover over a button, take a picture, open the popup, take another. The second lays parchment,
 * speech and toast pieces over a landscape and leaves the picture to whoever runs the shot. The
 * compose methods share no state: each takes the node it must fill, so the order of calls matters
 * only inside the first shot.
 */
using Velkor.UserInterface;

namespace Velkor.Dev;

/// <summary>Every part of the interface kit, put together as screens would.</summary>
internal sealed class KitShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("kit", studio =>
        {
            var screen = ComposeSheet();
            // The popup is composed before the first picture but opened only after it, so the
            // plain picture shows the sheet alone and the second shows the popup over it.
            var popup = ComposePopup(screen);
            studio.Sim.RunFor(0.2f);
            // The target is found by name: it is the "Hover" button from ComposeButtons, so the
            // two strings must change together. The run that follows gives the hover effect time
            // to show before the picture.
            studio.Sim.Hover("Hover");
            studio.Sim.RunFor(0.3f);
            studio.Snap();

            popup.Open();
            studio.Sim.RunFor(0.5f);
            studio.Snap("popup");
        });
        yield return new Shot("kit-paper", _ => ComposePaper());
    }

    private static ScreenFrame ComposeSheet()
    {
        // The back handler does nothing but is not null, unlike in ComposePaper, so the two
        // screens cover both a header that leads back and one that does not.
        var screen = Kit.CreateScreen("Kit", "The Kit", onBack: () => { });
        screen.Corner.AddCounter("Gems", "gem").Text = "1,275";
        screen.Corner.AddIconButton("Settings", "settings").AddBadge();

        var columns = screen.Body.AddBox("Columns").Sized(1240, 600).Row(Theme.Gap, stretch: true);
        ComposeButtons(columns.AddPanel("Buttons").Grow());
        // The first argument is the gap, and a negative one pulls the tabs and the panel 4 units
        // into each other, so that the tabs look attached.
        ComposeSettings(columns.AddBox("Settings").Grow(1.2f).Column(-4, stretch: true));
        ComposeCards(columns.AddPanel("Cards").Grow(1.1f));
        return screen;
    }

    private static void ComposeButtons(Node panel)
    {
        panel.Column(Theme.SmallGap, padding: 26, stretch: true);
        panel.AddText("Buttons", Theme.Heading);
        panel.AddTextButton("Main", "To battle", tone: Tone.Amber, icon: "attack");
        panel.AddTextButton("Plain", "Campaign");
        panel.AddTextButton("Hover", "Under the pointer");
        // A caption much longer than its neighbours, and in Cyrillic, shows how a button of the
        // same width copes with text that may not fit.
        panel.AddTextButton("Long", "Долгая подпись ужимается сама", tone: Tone.Teal);
        panel.AddTextButton("Off", "Tournament", icon: "lock").Interactable = false;

        var small = panel.AddBox("Small").Row(Theme.SmallGap);
        small.AddSmallButton("Buy", "250", tone: Tone.Teal, icon: "gem");
        small.AddSmallButton("Quit", "Give up", tone: Tone.Crimson);

        var round = panel.AddBox("Round").Row(Theme.SmallGap);
        round.AddIconButton("Play", "play", tone: Tone.Amber);
        round.AddIconButton("Trophy", "trophy").AddBadge("12");
        round.AddIconButton("Info", "help", size: Theme.SmallRoundButtonSize);
    }

    private static void ComposeSettings(Node holder)
    {
        var tabs = holder.AddTabs("Tabs");
        tabs.AddTab("Sound", icon: "sound");
        tabs.AddTab("Language");

        var panel = holder.AddPanel("Panel").Grow();
        panel.AddField("Name", "Your name");
        // The list takes what height the name field leaves in the panel. Its rows pair settings
        // with different controls, so a new kind of control needs a row here to be seen.
        var list = panel.AddList("List").Fill().Grow();
        list.Content.AddSetting("Music", "music").AddSwitch("Music", isOn: true);
        list.Content.AddSetting("Effects", "sound-off").AddSwitch("Effects");
        list.Content.AddSetting("Volume").AddSlider("Volume", 0.6f).Sized(width: 220);
        list.Content.AddSetting("Full screen", "fullscreen").AddCheckBox("Full screen", isOn: true);
        list.Content.AddSetting("Reminders", "bell").AddCheckBox("Reminders");
        list.Content.AddSetting("Cloud", "cloud").AddSmallButton("Sign in", "Sign in");
        // This row has no control on purpose of contrast: it shows a setting's label and icon
        // alone.
        list.Content.AddSetting("Controls", "keyboard");
    }

    private static void ComposeCards(Node panel)
    {
        panel.AddText("Cards and bars", Theme.Heading);
        // Add returns the toggle group, not the box, so the variable serves both as the parent of
        // the cards and as the group they join. Six cards in three columns make two rows.
        var cards = panel.AddBox("Cards").Grid(104, 132, Theme.TinyGap, columns: 3).Add<ToggleGroup>();
        foreach (var icon in (string[])["sword", "bow", "spear", "pickaxe", "potion", "chest"])
        {
            var card = cards.AddChoiceCard(icon, cards);
            card.Content().AddIcon(icon, Theme.LargeIcon);
            card.Content().AddAmount("Price", "gold", "140");
            // One pass gives three states: "bow" is chosen, "chest" is disabled, and the other
            // four are free. The names must stay in the list above for those states to appear.
            card.IsOn = icon == "bow";
            card.Interactable = icon != "chest";
        }
        panel.AddDivider(300);
        // The label is set apart from the value, so 0.7 and "7 / 10" must be kept in step by hand.
        panel.AddBar("Progress", value: 0.7f).Sized(width: 300).Label.Text = "7 / 10";
        panel.AddBar("Health", Tone.Crimson, 0.3f).Sized(width: 300);
        panel.AddText("Small print explains the rest.", Theme.Note);
    }

    private static Popup ComposePopup(ScreenFrame screen)
    {
        var popup = screen.AddPopup("Popup", "Leave the field?", onClose: () => { });
        popup.Body.AddIcon("flag", 96);
        popup.Body.AddText("Your army will march home, and the gold that it has mined today will be left for the crows.");
        var answers = popup.Body.AddBox("Answers").Row(Theme.Gap);
        answers.AddTextButton("Leave", "Leave", tone: Tone.Crimson);
        answers.AddTextButton("Stay", "Fight on", tone: Tone.Amber);
        return popup;
    }

    private static void ComposePaper()
    {
        var screen = Kit.CreateScreen("Kit", titleTerm: null, onBack: null, landscape: "dusk");
        screen.AddImage("Logo", "ui/logo").KeepAspect().Anchor(Align.Top, -300, -20, 560, 260);
        screen.AddText("Victory!", Theme.Display).Anchor(Align.Top, 320, -30);
        // The speech's text sits on an inner node, so it is the parent, the whole bubble, that
        // gets anchored. The toast below is placed in the same way.
        screen.AddSpeech("Speech").SetTerm("You will go no further, little owl.").Node.Parent!.Anchor(Align.Top, 320, -160);

        var sheets = screen.AddBox("Sheets").Anchor(Align.Bottom, 0, 110).Row(Theme.LargeGap);
        // Both sheets get the same size and content, so that the pictures differ only in the sheet
        // itself.
        foreach (var sheet in (Node[])[sheets.AddScroll("Scroll"), sheets.AddParchment("Parchment")])
        {
            sheet.Sized(540, 290);
            sheet.AddText("The Old Ford", Theme.ParchmentHeading);
            sheet.AddText("In the ninth year the river ran low, and the boars came over it in the night.", Theme.ParchmentBody);
            sheet.AddTextButton("Begin", "Begin", tone: Tone.Amber);
        }
        screen.AddToast("Toast").SetTerm("Your progress has been saved.").Node.Parent!.Anchor(Align.Bottom, 0, 30);
    }
}
