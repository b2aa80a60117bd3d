/*
 * Fills the spell and control panels of the guide. AddSpells makes a card for each shop item
 * flagged as an in-game spell, in a sideways list moved by two arrows. AddControls makes a well
 * for each active input group and lets AddBinding write a row for each action. Build calls both
 * with a panel that AddPanel has just made.
 */
namespace Velkor.UserInterface;

// The two panels that are made from the game's own data.
public static partial class GameGuideLayout
{
    private const float SpellCardWidth = 230;

    private static void AddSpells(Node panel)
    {
        panel.Column(Theme.SmallGap, stretch: true);
        panel.AddText("Guide/SPELLS_TITLE", Theme.Heading);
        panel.AddText("Guide/SPELLS_ABOUT");

        var shelf = panel.AddBox("Shelf").Grow();
        // The side insets are one arrow button plus a gap wide, which keeps the cards clear of the
        // arrows on the shelf.
        var list = shelf.AddList("Spells", Axis.X).Fill((Theme.SmallRoundButtonSize + Theme.SmallGap, Theme.SmallGap));
        foreach (var spell in Assets.Get<ShopData>(ShopData.AssetKey).items.Where(static item => item.isInGameSpell))
        {
            // The spell's title serves both as the card's node name and as the term of its
            // heading.
            var card = list.Content.AddImage(spell.title, "ui/card").Sized(SpellCardWidth, 320).Column(Theme.SmallGap, padding: (20, 30));
            card.AddImage("Picture", spell.image?.Key).KeepAspect().Square(104);
            card.AddLine("Title", Theme.Heading with { Size = 24 }).SetTerm(spell.title).AtMost(SpellCardWidth - 36);
            card.AddText(spell.description, Theme.Body with { Size = 19 }).Sized(SpellCardWidth - 40);
        }

        // These arrows get no press action of their own; they are handed to ScrollViewArrows
        // instead.
        list.Node.Add(new ScrollViewArrows
        {
            left = AddArrow(shelf, "Earlier", "arrow-left", Align.Left),
            right = AddArrow(shelf, "Later", "arrow-right", Align.Right),
            speed = 1400,
        });
    }

    private static void AddControls(Node panel)
    {
        panel.Row(Theme.Gap, stretch: true);
        Node? column = null;
        foreach (var group in GameApp.Services.InputMapping.ActiveGroups)
        {
            // The panel is 1160 - 52 = 1108 wide inside, so three wells of 358 take 1074 and leave
            // 34 for the gaps.
            column = panel.AddWell(group.Label).Sized(358).Column(Theme.TinyGap, padding: (18, 12), stretch: true);
            column.AddText($"Keys/{group.Label}", Theme.Heading);
            foreach (var action in group.Actions)
            {
                // The keys are read inside the function, not here, so the wording follows
                // action.Keys whenever it is evaluated. Several keys are joined with a plus sign.
                AddBinding(column, $"Keys/{action.Label}", () => string.Join(" + ", action.Keys.Select(Kit.KeyName)));
            }
        }
        // After the loop, column is the last group's well, which also takes the back key and the
        // mouse text. Without any active group there is no well to put them in.
        if (column is null) return;

        AddBinding(column, "Keys/BACK", () => Kit.KeyName(InputManager.Back));
        column.AddDivider(300);
        column.AddText("Keys/MOUSE", Theme.Heading);
        column.AddText("Keys/MOUSE_ABOUT", Theme.Body with { Size = 19 });
    }

    private static void AddBinding(Node column, string term, Func<string> keys)
    {
        var row = column.AddBox(term).Sized(height: 37).Row(Theme.SmallGap);
        row.AddLine("Action", Theme.BodyLeft with { Size = 19 }).SetTerm(term).Grow();
        // The minimum of 44 keeps the cap of a one-letter key from becoming too narrow.
        var cap = row.AddImage("Key", "ui/field").Row(padding: (12, 0)).Sized(height: 36).AtLeast(44);
        cap.AddLine("Name", Theme.ParchmentBody with { Font = "lato-black", Size = 18 }).SetWording(keys);
    }
}
