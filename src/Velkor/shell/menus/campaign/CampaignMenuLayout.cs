/*
 * Builds the campaign menu screen: a page of save slots and a page of difficulty cards. Build
 * makes the CampaignMenu first, because the screen takes its back action from it, then composes
 * each page through AddPage and hands the resulting animators back to the menu. Both pages get the
 * same Enter and Exit, but the slots start shown with an offset of -240 and the difficulties start
 * hidden with +240, so they lie on opposite sides.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.UserInterface.Menus;

public static class CampaignMenuLayout
{
    private const float CardWidth = 340, CardHeight = 480;
    private const float Slide = 240;

    public static void Build()
    {
        using var composition = Composition.Begin();
        MenuMusicTrigger.Create();
        var menu = new CampaignMenu();
        var screen = Kit.CreateScreen(nameof(CampaignMenu), null, menu.BackButton);
        screen.Node.Add(menu);

        var (slotPage, slots) = AddPage(screen, "Save Slots", "Campaign/PICK_SLOT");
        // Slots are numbered from 0 to CampaignSlotCount - 1.
        for (var slot = 0; slot < CampaignSlotCount; slot++) SaveSlotLayout.Build(slots, slot);
        menu.saveSlotAnimator = slotPage.SlidesOn(CampaignMenu.Enter, CampaignMenu.Exit, slots, new Vector2(-Slide, 0), startsShown: true);

        var (page, choices) = AddPage(screen, "Difficulties", "Campaign/PICK_DIFFICULTY");
        // AddDifficulty returns the picture's stage, not the card, so the enemy chained here
        // stands in the diorama, right of the swordsman at x -1.8.
        AddDifficulty(choices, DIFFICULTY.NORMAL, "meadow", "crown-bronze").AddIdler("vivededuvo", 1.3f, -4.2f, isEnemy: true);

        var hard = AddDifficulty(choices, DIFFICULTY.HARD, "autumn", "crown-silver");
        hard.AddIdler("archer", 2.1f, -3.2f, isEnemy: true);
        hard.AddIdler("dariviva", 1, -4.3f, isEnemy: true).Wearing(("weapon", "spear-3"), ("helm", "helm-3"), ("Arrow1", "shield-3"));

        AddDifficulty(choices, DIFFICULTY.INSANE, "volcanic", "crown").AddIdler("giant", 1.4f, -4, isEnemy: true)
            .Wearing(("weapon", "club-4"), ("giant-helm", "helm-4"));
        menu.difficultySelectAnimator =
            page.SlidesOn(CampaignMenu.Enter, CampaignMenu.Exit, choices, new Vector2(Slide, 0), startsShown: false);
    }

    private static (Node Page, Node Cards) AddPage(ScreenFrame screen, string name, string titleTerm)
    {
        var page = screen.AddBox(name).Fill();
        // The anchor goes on the parent of the ribbon's node, so AddRibbon must return something
        // that already has a parent.
        page.AddRibbon("Ribbon", titleTerm).Node.Parent!.Anchor(Align.Top, 0, -12);
        return (page, page.AddBox("Cards").Anchor(Align.Center, 0, -30).Row(Theme.LargeGap));
    }

    /// <summary>Returns the stage of the card's picture, on which one of our swordsmen waits for what he is up against.</summary>
    private static Node AddDifficulty(Node cards, DIFFICULTY difficulty, string landscape, string crown)
    {
        // The enum member's name is used as the card's name and inside the text term, as in
        // Campaign/HARD_ABOUT, so renaming a member also changes the term looked up.
        var card = cards.AddCard(difficulty.ToString(), () => CampaignMenu.StartNewCampaignWithDifficulty(difficulty));
        var content = card.Sized(CardWidth, CardHeight).Content().Column(Theme.SmallGap);
        var stage = content.AddPictureFrame(CardWidth - 28, 300).AddDiorama(landscape, zoom: 52, focus: new Vector2(0, -2.1f));
        stage.AddIdler("vivededuvo", -1.8f, -4.2f);

        var name = content.AddBox("Name").Row(Theme.SmallGap);
        name.AddIcon(crown, 44);
        name.AddLine("Text", Theme.Heading with { Size = 34 }).SetWording(() => DifficultyToString(difficulty));
        content.AddText($"Campaign/{difficulty}_ABOUT", Theme.Body with { Size = 19 }).Sized(CardWidth - 56);
        return stage;
    }
}
