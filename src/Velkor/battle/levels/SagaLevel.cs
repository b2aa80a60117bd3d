using Velkor.Game.Modes.Missions;

namespace Velkor.Game.Levels;

/// <summary>A weekly mission. Those of the attack and defence types are fought against a sinking sun.</summary>
public partial class SagaLevel : Level
{
    public GoldGift[] goldGifts = [];
    public float friendlyStatueOffset;

    /// <summary>Given once for each difficulty.</summary>
    public Item[] itemsToGiftOnFirstPlay = [];

    public string itemGiftMessage = "The enemy looks strong! These spells will help";
    public float delayBeforeGifting = 4;

    /// <summary>Real seconds between the last attacker's fall and the victory.</summary>
    public float delayForGameEnd = 1.5f;

    private bool hasGiftedItemsOnFirstPlay;
    private float? timeFirstTriggeredEndCondition;

    public override GAME_TYPE GetGameType() => GAME_TYPE.SAGA;

    public override float FriendlyStatueOffset() => friendlyStatueOffset;

    /// <summary>The mission's own goal, as its card on the map says it; else what the kind of battle asks.</summary>
    public override string Objective() => Node.Get<MissionBriefing>()?.objective.Trim() is { Length: > 0 } own ? own : KindObjective();

    private string KindObjective() => (levelType, attackAtSunset, isMoonInsteadOfSun) switch
    {
        (LEVEL_TYPE.DEFENCE, false, false) => "Survive until Sunset",
        (LEVEL_TYPE.DEFENCE, false, true) => "Survive the Night",
        (LEVEL_TYPE.DEFENCE, true, false) => "Survive the Attack at Sunset",
        (LEVEL_TYPE.DEFENCE, true, true) => "Survive the Attack At Sunrise",
        (LEVEL_TYPE.ATTACK, _, false) => "Destroy The Enemy Statue Before Sunset",
        (LEVEL_TYPE.ATTACK, _, true) => "Destroy The Enemy Statue Before Sunrise",
        _ => "Destroy The Enemy Statue",
    };

    public override void Initialize() =>
        hasGiftedItemsOnFirstPlay = itemsToGiftOnFirstPlay.Length == 0 || MissionsController.Instance?.GetMissionGiftGiven() != false;

    /// <summary>The music of a battle that turns at sunset is not looped: it builds up to the turn.</summary>
    public override void LoadMusic() => PlayMusic(addressableMusicReference, loop: !attackAtSunset);

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        if (!hasGiftedItemsOnFirstPlay && timeElapsed > delayBeforeGifting) GiftItems();
        GoldGift.GiveThoseDue(goldGifts, this);

        timeElapsed += Time.Delta;
        UpdateSun();
    }

    protected override void UpdateWinCondition()
    {
        switch (levelType)
        {
            case LEVEL_TYPE.ATTACK when Enemies.HasLost():
                Battle.Win();
                break;
            case LEVEL_TYPE.ATTACK:
                if (HasSunSet || Friends.HasLost()) Battle.Lose();
                break;
            case LEVEL_TYPE.DEFENCE:
                JudgeDefence();
                break;
            default:
                base.UpdateWinCondition();
                break;
        }
    }

    private void JudgeDefence()
    {
        if (Friends.HasLost()) Battle.Lose();
        if (Enemies.VipUnitHasDied) Battle.Win();
        if (hasMoreSpawnGroupsToSpawn || (attackAtSunset ? Enemies.Population : Enemies.militaryPopulation) != 0) return;

        timeFirstTriggeredEndCondition ??= Time.Real;
        if (Time.Real - timeFirstTriggeredEndCondition > delayForGameEnd) Battle.Win();
    }

    private void GiftItems()
    {
        Log.Info("Give items");
        ShowTutorialMessage(itemGiftMessage);
        After(GoldGift.MessageSeconds, HideTutorialMessage);
        Hud.hudInventory.ShowInventory();
        Run(HandOverItems());

        hasGiftedItemsOnFirstPlay = true;
        MissionsController.Instance!.SetMissionGiftGiven();
    }

    /// <summary>Waits for the spell panel to open, so that the items have somewhere to land.</summary>
    private IEnumerator<Wait> HandOverItems()
    {
        yield return Wait.RealSeconds(0.5f);
        foreach (var item in itemsToGiftOnFirstPlay) InventoryController.GiveItem(item, 1, true);
    }
}
