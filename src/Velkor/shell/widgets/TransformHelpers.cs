namespace Velkor.UserInterface;

public static class TransformHelpers
{
    /// <summary>
    /// Pairs each item with one of the cards under a parent, copying the first card when they run out. The cards that are left over are
    /// hidden, but only once the sequence has been walked to its end.
    /// </summary>
    /// <param name="keepDisabled">Leaves it to the caller to switch the cards on.</param>
    public static IEnumerable<(TCard Card, TItem Item)> CardifyList<TCard, TItem>(
        Node parent, IEnumerable<TItem> items, bool keepDisabled = false)
        where TCard : Component
    {
        var cards = parent.GetAllInChildren<TCard>(includeInactive: true);
        if (cards.Count == 0) yield break;

        var used = 0;
        foreach (var item in items)
        {
            var card = used < cards.Count ? cards[used] : cards[0].Instantiate(cards[0].Node.Parent);
            if (!keepDisabled) card.Node.SetActive(true);
            used++;
            yield return (card, item);
        }

        foreach (var spare in cards.Skip(used)) spare.Node.SetActive(false);
    }
}
