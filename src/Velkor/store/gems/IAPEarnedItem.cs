/*
 * Builds a row with a gem icon and an empty amount, which Show later replaces with what is
 * granted.
 */
namespace Velkor.UserInterface;

/// <summary>One thing that a card grants: a picture and an amount.</summary>
public sealed class IAPEarnedItem(Image image, Label amountText) : Component
{
    public static Sprite gemIcon => Assets.Get<Sprite>(Kit.IconKey("gem"));

    public static IAPEarnedItem AddTo(Node parent)
    {
        var row = parent.AddBox("Earned").Row();
        return row.Add(new IAPEarnedItem(row.AddIcon("gem", 26), row.AddLine("Amount", Theme.Number with { Size = 17 })));
    }

    /// <summary>
    /// An amount of 5 reads "x 5" unless the caller passes another prefix.
    /// </summary>
    public void Show(Sprite? picture, int amount, string prefix = "x ")
    {
        image.Sprite = picture;
        amountText.SetNumber(amount, prefix: prefix);
    }
}
