/*
 * Builds the card of one campaign slot and wires it to a SaveSlot, which decides what the card
 * shows. Build creates the component first, because the buttons bind to its methods, then fills
 * its fields as the parts are made and adds it to the root at the end. The parts for an empty, a
 * running and a finished campaign are all built here, and SaveSlot.Refresh switches between them.
 */
namespace Velkor.UserInterface;

public static class SaveSlotLayout
{
    private const float Width = 340, Height = 480;
    private const float InnerWidth = Width - 56;

    /// <summary>
    /// The index only names the node. SaveSlot takes its slot from its place among the row's
    /// children, so the cards must be built in slot order with nothing else before them.
    /// </summary>
    public static SaveSlot Build(Node row, int index)
    {
        var slot = new SaveSlot();
        var root = row.AddBox($"Slot {index + 1}").Sized(Width, Height);
        var content = root.AddCard("Card", slot.OnButtonPress).Fill().Content().Column(Theme.SmallGap);

        var window = content.AddPictureFrame(Width - 28, 300);
        window.AddImage("Blank Page", "story/page").PassThrough().KeepAspect().Sized(170, 220).Tinted(Theme.Lilac).Node.LocalAngle = -6;
        slot.levelPreviews = window.AddBox("Previews").Fill();
        // Refresh picks a preview by position, so there must be one box per level in ascending
        // order: level 3 shows child 2. The boxes start hidden, so a level's scenery is not
        // composed until its preview is shown.
        for (var level = 1; level <= GameSaveData.StandardLevelCount + GameSaveData.BonusLevelCount; level++)
        {
            slot.levelPreviews.AddBox($"Level {level}").Fill().Hidden().Add(new LevelPreview(level));
        }

        slot.newCampaignPanel = content.AddBox("New Campaign").Column(Theme.SmallGap, padding: (0, 12, 0, 0));
        slot.newCampaignPanel.AddIcon("plus", 44);
        AddHeading(slot.newCampaignPanel, "New Campaign");
        slot.continueText = AddHeading(content, "Continue Campaign");
        slot.campaignedFinishedText = AddHeading(content, "Campaign Finished");
        var progress = content.AddBox("Progress").Column(0);
        slot.progressLegend = progress.AddLine("Legend", Theme.Note).SetTerm("Campaign/PROGRESS_LEGEND").AtMost(InnerWidth).Node;
        slot.currentLevelProgressText = progress.AddLine("Line", Theme.Body).AtMost(InnerWidth);
        slot.bar = content.AddBar("Completion").Sized(InnerWidth, 34);

        // Refresh shows and hides the bonus bar through its parent, so the bar must stay a direct
        // child of this box for its caption to go with it.
        var bonus = content.AddBox("Bonus").Sized(InnerWidth).Row(Theme.SmallGap);
        bonus.AddLine("Name", Theme.Note).SetTerm("Campaign/BONUS").AtMost(InnerWidth / 2);
        slot.bonusBar = bonus.AddBar("Bonus Completion", Tone.Teal).Sized(InnerWidth / 2, 34).Grow();

        slot.deleteButton = root.AddIconButton("Delete", "trash", slot.DeleteSaveSlot, Tone.Crimson, Theme.SmallRoundButtonSize);
        slot.deleteButton.Anchor(Align.TopRight, 12, 12);
        slot.confirmDeletion = AddQuestion(root, slot);
        // Refresh uses the fields assigned above, so the component joins the tree only when they
        // are all set.
        return root.Add(slot);
    }

    private static Label AddHeading(Node parent, string term) => parent.AddLine(term, Theme.Heading).SetTerm(term).AtMost(InnerWidth);

    private static Node AddQuestion(Node root, SaveSlot slot)
    {
        var question = root.AddPanel("Question").Fill().Hidden().Column(Theme.Gap, padding: 28, Align.Center).Appears();
        question.AddIcon("warning", Theme.LargeIcon * 1.4f);
        question.AddText("Campaign/DELETE_TITLE", Theme.Heading);
        question.AddText("Campaign/DELETE_WARNING");
        question.AddTextButton("Confirm", "Account/DELETE", slot.ConfirmDeletion, Tone.Crimson, "trash");
        question.AddTextButton("Cancel", "Account/KEEP", slot.CancelDeletion);
        // Going back while the question is open counts as keeping the slot.
        question.Add(new BackHandler(slot.CancelDeletion, Kit.PopupBackPriority));
        return question;
    }
}
