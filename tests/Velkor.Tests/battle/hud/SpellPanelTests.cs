/*
 * Opens the spell book on an empty field and checks which cards it offers, what a cast costs and
 * how a refusal is shown. OpenPanel stocks the inventory, starts listening for sounds and then
 * opens the panel; the tests click cards by name and compare stock, running spells and the sounds
 * heard.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class SpellPanelTests : BattleTest
{
    /// <summary>
    /// Holds clip keys up to their first underscore, so that numbered variants of one sound compare
    /// equal.
    /// </summary>
    private readonly List<string> sounds = [];

    private static HudInventory Panel => Hud.Instance.hudInventory;

    [Fact]
    public void Cards_come_cheapest_first_and_only_for_spells_that_are_held_or_always_offered()
    {
        OpenPanel(Item.THE_ELITE, Item.HEAL, Item.BASIC_LOOT_BOX);

        // The first four are offered without being held; the loot box is held but is no spell, so
        // it gets no card.
        Item[] shown = [Item.MINER_GOLD_RUSH, Item.VIVEDEDUVO_RAGE, Item.ZEDOVURA_RAIN, Item.DARIVIVA_MADNESS, Item.HEAL, Item.THE_ELITE];
        var names = Panel.orderItemsPanel.Children.Where(child => child.IsActive).Select(child => child.Name);
        Assert.Equal([.. shown.Select(Card), "SpellShop"], names);
        Assert.False(Panel.chaosItemsPanel.IsActive);

        InventoryController.GiveItem(Item.SUMMON_LICH, hasAnimation: false);
        ShopPresenter.DisplayInventoryIncrement(Item.SUMMON_LICH);
        Sim.Frame();
        Assert.True(Sim.CanClick(Card(Item.SUMMON_LICH)));

        // A second click on the book closes the panel, and its cards can no longer be clicked.
        Sim.Click("SpellBook");
        Sim.RunFor(0.5);
        Assert.False(Sim.CanClick(Card(Item.HEAL)));
    }

    [Fact]
    public void A_card_spends_one_item_and_waits_in_silence_until_its_spell_has_ended()
    {
        OpenPanel(Item.HEAL, Item.HEAL, Item.HEAL);

        Sim.Click(Card(Item.HEAL));
        var half = Friends.GetSpell(Item.HEAL)!.Cooldown / 2;
        Sim.RunFor(half);
        // Halfway through the cooldown the click is ignored: stock stays at 2 of 3, the overlay is
        // half full and no error sounds.
        Sim.Click(Card(Item.HEAL));
        Assert.Equal(2, InventoryController.GetNumberOfItemInInventory(Item.HEAL));
        Assert.Equal(0.5f, Panel.ItemToButtons[Item.HEAL].cooldownImage.FillAmount, 0.05f);
        Assert.DoesNotContain("Error", sounds);

        Sim.RunFor(half + 0.1);
        Sim.Click(Card(Item.HEAL));
        Assert.Equal(1, InventoryController.GetNumberOfItemInInventory(Item.HEAL));
    }

    /// <summary>
    /// The rage is in stock but finds only a general, who does not count as a target, so the shop
    /// button rests. The rain is not in stock, so the shop button blinks.
    /// </summary>
    [Theory]
    [InlineData(Item.VIVEDEDUVO_RAGE, "Resting")]
    [InlineData(Item.ZEDOVURA_RAIN, "Blink")]
    public void A_spell_with_nobody_to_work_on_or_none_in_stock_is_refused_aloud(Item item, string shopButtonState)
    {
        OpenPanel(Item.VIVEDEDUVO_RAGE);
        Friends.Place(Unit.Type.VIVEDEDUVO_GENERAL, 0, thinks: false);

        Sim.Click(Card(item));
        Sim.Frame();

        Assert.Empty(Friends.spells);
        Assert.Contains("Error", sounds);
        Assert.Equal(shopButtonState, Panel.shopButtonAnimator.State);
        Assert.Equal(1, InventoryController.GetNumberOfItemInInventory(Item.VIVEDEDUVO_RAGE));
    }

    [Fact]
    public void Nothing_is_spent_once_the_battle_is_decided()
    {
        OpenPanel(Item.HEAL);
        Battle.Win();

        // Calls the panel directly, so the refusal has to come from the use itself and not from a
        // card that cannot be clicked.
        Panel.UseItem(Item.HEAL);

        Assert.Equal(1, InventoryController.GetNumberOfItemInInventory(Item.HEAL));
    }

    private static string Card(Item item) => $"Cast {item}";

    private void OpenPanel(params Item[] held)
    {
        StartEmptyField();
        foreach (var item in held) InventoryController.GiveItem(item, hasAnimation: false);
        Audio.Started += (_, clip) => sounds.Add(clip.Key.Split('_')[0]);
        Sim.Click("SpellBook");
        Sim.RunFor(0.5);
    }
}
