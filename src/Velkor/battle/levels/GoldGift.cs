namespace Velkor.Game.Levels;

/// <summary>Gold handed to either side, or both, at a set time.</summary>
public sealed class GoldGift
{
    /// <summary>How long the message of any gift stays up.</summary>
    public const float MessageSeconds = 5;

    public int friendlyAmount;
    public int enemyAmount;

    /// <summary>Seconds on the level's spawn timer.</summary>
    public int time;

    public string message = "";
    public bool hasGifted;

    public static void GiveThoseDue(GoldGift[] gifts, Level level)
    {
        foreach (var gift in gifts)
        {
            if (gift.hasGifted || gift.time >= level.spawnGroupTimer) continue;

            gift.hasGifted = true;
            GameController.Instance.FriendlyTeam.Gold += gift.friendlyAmount;
            GameController.Instance.EnemyTeam.Gold += gift.enemyAmount;
            if (gift.message == "") continue;

            level.ShowTutorialMessage(gift.message);
            level.After(MessageSeconds, level.HideTutorialMessage);
        }
    }
}
