namespace Velkor.Store;

/// <summary>The card of one reward. An armed card grants its reward, exactly once, when it comes into view.</summary>
public sealed class ChestItemCard : Component
{
    /// <summary>A reward this light in its drop table, or lighter, is rare enough for sparkles.</summary>
    private const int ValuableRarity = 9;

    private const float RevealSeconds = 1;
    private const float OwnedAlpha = 0.7f;

    public Image mainImage = null!;
    public Label amount = null!, gemAmount = null!;
    public Node amountPanel = null!, gemPanel = null!, skinPanel = null!, alreadyOwnedText = null!, valuableRewardParticles = null!;
    public CanvasGroup skinOrItemPanel = null!;

    /// <summary>The figures in <see cref="skinPanel"/>, on which a skin is shown.</summary>
    public Dictionary<Unit.Type, Skeleton> models = [];

    private LootBoxItem? item;
    private int index;
    private bool canGive;
    private Routine? pendingReveal;

    /// <param name="index">The reward's place in its chest.</param>
    /// <param name="giveInstantly">Shows the card now; otherwise it waits, hidden, to be switched on.</param>
    public void Init(LootBoxItem reward, int index, bool giveInstantly, bool justForShow)
    {
        Settle();
        Node.SetActive(false);
        Show(reward);
        (item, this.index, canGive) = (reward, index, !justForShow);
        Node.SetActive(giveInstantly);
    }

    /// <summary>Grants at once whatever the card still owes, seen or not.</summary>
    public void Settle()
    {
        if (!canGive && pendingReveal is null) return;

        canGive = false;
        pendingReveal?.Stop();
        Give();
    }

    protected override void OnEnabled()
    {
        if (!canGive || item is null) return;

        canGive = false;
        if (index == 0) SoundManager.PlaySoundUserInterface("Open_Chest_After_Open");
        SoundManager.PlaySoundUserInterface("pop_sparkle");
        valuableRewardParticles.SetActive(item.rarity <= ValuableRarity);

        if (item.skin is { } skin && SkinShopController.Instance.IsPurchased(skin)) pendingReveal = Run(TurnIntoGems(skin));
        else Give();
    }

    protected override void OnDisabled()
    {
        Settle();
        item = null;
    }

    private void Give()
    {
        pendingReveal = null;
        item?.GiveToUser(Node, hasAnimation: false);
    }

    /// <summary>On real time, since the card is also shown over a battle that stands still.</summary>
    private IEnumerator<Wait> TurnIntoGems(BaseSkin skin)
    {
        yield return Wait.RealSeconds(RevealSeconds);

        Give();
        ShowGems(LootBoxItem.GemsForOwnedSkin(skin));
        alreadyOwnedText.SetActive(true);
        skinOrItemPanel.Alpha = OwnedAlpha;
    }

    private void Show(LootBoxItem reward)
    {
        skinOrItemPanel.Alpha = 1;
        foreach (var part in (Node[])[mainImage.Node, skinPanel, amountPanel, gemPanel, alreadyOwnedText, valuableRewardParticles])
        {
            part.SetActive(false);
        }

        switch (reward)
        {
            case { lootType: LootBoxItem.LootType.GEM }:
                ShowGems(reward.amount);
                break;
            case { lootType: LootBoxItem.LootType.ITEM }:
                ShowPicture(InventoryController.GetItemData(reward.itemType)?.image);
                amount.Text = "1";
                amountPanel.SetActive(true);
                break;
            case { skin: Skin skin }:
                ShowWorn(skin);
                break;
            case { skin: StatueSkin statue }:
                ShowPicture(statue.icon);
                break;
        }
    }

    private void ShowGems(int gems)
    {
        gemAmount.SetNumber(gems);
        gemPanel.SetActive(true);
    }

    private void ShowPicture(Sprite? picture)
    {
        mainImage.Sprite = picture;
        mainImage.Node.SetActive(picture is not null);
    }

    private void ShowWorn(Skin skin)
    {
        var wearer = Skin.GetTypeFromSkinnableUnit(skin.unit);
        skinPanel.SetActive(true);
        foreach (var (type, model) in models) model.Node.SetActive(type == wearer);

        if (!models.TryGetValue(wearer, out var figure)) return;

        AssetCache.GetUnitPrefab(wearer)?.ShowSkinOn(figure, skin);
    }
}
