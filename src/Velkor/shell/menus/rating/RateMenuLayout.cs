/*
 * Builds the rating popup and wires it to a RateMenu on the popup's node. The body holds three
 * panels: the choice of stars, the store request and the thanks, the last with a form and a sent
 * message as its two faces. RateMenu switches between them through the fields filled in here, so
 * each must be set before the menu is first used.
 */
namespace Velkor.UserInterface.Menus;

public static class RateMenuLayout
{
    private const float StarSize = 84;
    private const float TextWidth = 520;
    private const int LongestFeedback = 400;

    public static RateMenu Build(SceneObject parent, MainMenu mainMenu)
    {
        // Declared before it is assigned because the close action captures the variable, and reads
        // it only when the button is pressed.
        Popup popup = null!;
        popup = parent.AddPopup("Rate Menu", "Rate/TITLE", () => popup.Close());
        var menu = popup.Node.Add(new RateMenu { mainMenu = mainMenu });

        menu.rateChoicePanel = popup.Body.AddBox("Choice").Column(Theme.Gap);
        menu.rateChoicePanel.AddText("Rate/QUESTION").Sized(TextWidth);
        var stars = menu.rateChoicePanel.AddBox("Stars").Row(Theme.SmallGap);
        foreach (var star in Enumerable.Range(1, RateMenu.Stars))
        {
            // Each pass has its own star variable, so each button reports its own number, from 1
            // to 5.
            var button = stars.AddCard($"Star {star}", () => menu.ButtonStar(star)).Sized(StarSize + 12, StarSize + 16);
            button.Content().AddIcon("star", Theme.LargeIcon).Node.Add<RateStar>();
        }

        menu.pleaseRateOnStorePanel = popup.Body.AddBox("Please Rate").Column(Theme.Gap).Appears();
        // Without a store link, five stars still get a friendly text, but the review button is
        // hidden, as its fallback would have no page to open.
        var hasStore = RateMenu.GetAppStoreLink() is not null;
        menu.pleaseRateOnStorePanel.AddText(hasStore ? "Rate/PLEASE" : "Rate/DELIGHTED").Sized(TextWidth);
        menu.pleaseRateOnStorePanel.AddTextButton("Review", "Rate/REVIEW", menu.Rate, Tone.Amber, "edit").Node.SetActive(hasStore);

        menu.thanksForFeedback = popup.Body.AddBox("Thanks").Column(Theme.SmallGap).Appears();
        menu.thanksForFeedback.AddText("Rate/THANKS", Theme.Heading);
        menu.feedbackSent = menu.thanksForFeedback.AddText("Rate/SENT").Sized(TextWidth).Node;

        menu.feedbackForm = menu.thanksForFeedback.AddBox("Form").Column(Theme.Gap);
        menu.feedbackForm.AddText("Rate/TELL_US").Sized(TextWidth);
        menu.feedbackText = menu.feedbackForm.AddField("Feedback", "Rate/PLACEHOLDER").Sized(TextWidth, 150);
        menu.feedbackText.IsMultiline = true;
        menu.feedbackText.Label.Style = menu.feedbackText.Label.Style with { VerticalAlign = VerticalAlign.Top };
        menu.feedbackText.Placeholder!.Style = menu.feedbackText.Placeholder.Style with { VerticalAlign = VerticalAlign.Top };
        menu.feedbackText.MaxLength = LongestFeedback;
        menu.feedbackForm.AddTextButton("Send", "Rate/SEND", menu.SubmitFeedback, Tone.Amber, "mail");
        return menu;
    }
}
