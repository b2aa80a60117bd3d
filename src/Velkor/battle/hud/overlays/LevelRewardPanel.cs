namespace Velkor.Game;

/// <summary>The prize of a level, on the victory screen.</summary>
public sealed class LevelRewardPanel(ChestItemCard chestItemCard) : Component
{
    /// <summary>Unless it is just for show, the reward is the player's as soon as the panel is seen.</summary>
    public void Setup(LootBoxItem? reward, bool justForShow = false)
    {
        if (reward is not null)
        {
            Logging.Log($"Setup reward: {reward.lootType}");
            chestItemCard.Node.SetActive(false);
            chestItemCard.Init(reward, index: 0, giveInstantly: true, justForShow);
        }
        Node.SetActive(reward is not null);
    }
}
