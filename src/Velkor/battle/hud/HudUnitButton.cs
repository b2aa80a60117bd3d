namespace Velkor.Game;

/// <summary>What a train button shows of its kind: the price, how many are queued, and how far along the first one is.</summary>
public sealed class HudUnitButton : Component
{
    public Unit.Type unitType;
    public Label cost = null!;
    public Node portrait = null!;
    public Image picture = null!;

    /// <summary>Holds the count, the spinner and the cancel button, which come and go together.</summary>
    public Node queueInfo = null!;

    public Image buildTimer = null!;
    public Label queueCount = null!;
    public Button cancelButton = null!;

    /// <summary>The glow around the button, and its sparks, while training is hastened.</summary>
    public Node outline = null!;

    public Particles hasteParticles = null!;
    public float pulseRate = 1;
    public float pulseDistance = 2;

    private int price;
    private int _numToShow;

    private static Team Friends => GameController.Instance.FriendlyTeam;

    public void Offer(int goldPrice)
    {
        price = goldPrice;
        cost.SetNumber(price);
        SetOffered(true);
        DressPortrait();
    }

    public void Withdraw()
    {
        queueInfo.SetActive(false);
        SetOffered(false);
    }

    /// <summary>For a level whose recruits look like no ordinary soldier.</summary>
    public void ShowPicture(Sprite sprite)
    {
        portrait.SetActive(false);
        picture.Sprite = sprite;
        picture.Node.SetActive(true);
    }

    public void CancelButton()
    {
        Friends.DeQueueUnit(unitType);
        SoundManager.PlaySoundUserInterface("UnitBuild-Cancel");
    }

    protected override void OnFrame()
    {
        if (!GameController.IsReady()) return;

        cost.Color = price > Friends.Gold ? Theme.Bad : Theme.Gold;
        UpdateQueueInfo();
        UpdateHaste();
    }

    private void DressPortrait()
    {
        if (AssetCache.GetUnitPrefab(unitType) is not { } recruit) return;

        // The plainest gear, whose helmet fits the card.
        recruit.ShowSkinOn(portrait.GetInChildren<Skeleton>(includeInactive: true)!, recruit.GetCurrentSkin(Friends), level: 0);
    }

    private void SetOffered(bool offered)
    {
        Node.Require<Button>().Interactable = offered;
        Node.SetActive(offered);
    }

    private void UpdateQueueInfo()
    {
        var queued = Friends.NumberOfUnitsInBuildQueue(unitType);
        queueInfo.SetActive(queued > 0);
        if (queued <= 0) return;

        if (queued != _numToShow) queueCount.SetNumber(_numToShow = queued);

        var head = Friends.buildQueue[0];
        buildTimer.FillAmount = head.type == unitType && head.buildTime > 0 ? head.timeRemaining / head.buildTime : 1;
    }

    private void UpdateHaste()
    {
        var isHastened = Friends.IsSpellActive(Item.TRAINING_HASTE);
        outline.SetActive(isHastened);
        hasteParticles.Node.SetActive(isHastened || hasteParticles.Count > 0);
        hasteParticles.Emitting = isHastened;
        if (isHastened) outline.Fill(-pulseDistance * MathF.Abs(MathF.Sin(Time.Now * pulseRate)));
    }
}
