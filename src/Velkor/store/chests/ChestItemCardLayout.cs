/*
 * Assembles the face of a reward card and hands its parts to the fields of ChestItemCard, which
 * switches them on and off to suit the reward.
 */
namespace Velkor.Store;

public static class ChestItemCardLayout
{
    private const float Width = 170;
    private const float Height = 200;

    /// <summary>Adds a card, switched off until it is given a reward.</summary>
    public static ChestItemCard Build(SceneObject parent)
    {
        var face = parent.AddImage("RewardCard", "ui/card-selected").PassThrough().Sized(Width, Height).Hidden();
        var card = face.Node.Add<ChestItemCard>();
        face.AddRays(Theme.Friend, Width);

        // The card dims this group when a skin is already owned. The amount, the gems and the
        // owned notice hang on the face instead, so they keep their full opacity.
        card.skinOrItemPanel = face.AddBox("Prize").Fill().Add<CanvasGroup>();
        card.mainImage = card.skinOrItemPanel.AddImage("Picture").PassThrough().KeepAspect().Fill((22, 22, 22, 40));
        card.skinPanel = card.skinOrItemPanel.AddBox("Skin").Anchor(Align.Bottom, -6, 28);
        // The card finds the figure for a skin by its wearer's type, so a type that is not in
        // Hud.Slots gets no figure to dress.
        foreach (var type in Hud.Slots) card.models[type] = card.skinPanel.AddFigure(type, Height * 0.68f);

        card.amountPanel = face.AddBox("Amount").Anchor(Align.Bottom, 0, 18).Row();
        card.amountPanel.AddLine("Times", Theme.Number, "×");
        card.amount = card.amountPanel.AddLine("Count", Theme.Number);

        card.gemPanel = face.AddBox("Gems").Column();
        card.gemPanel.AddIcon("gems", 96);
        card.gemAmount = card.gemPanel.AddLine("Count", Theme.Caption with { Size = 32, Color = Theme.Gem });
        card.alreadyOwnedText = face.AddText("Result/ALREADY_OWNED", Theme.SmallCaption).Dock(Edge.Top, 26, (12, 12, 12, 0)).Node;

        card.valuableRewardParticles = face.Node.AddChild("Sparkles");
        card.valuableRewardParticles.SetScale(100);
        // Unscaled because the card is also shown over a battle that stands still.
        card.valuableRewardParticles.Add(new Particles("gold-sparkle") { Unscaled = true });
        return card;
    }
}
