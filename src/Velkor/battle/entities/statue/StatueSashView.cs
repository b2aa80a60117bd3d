namespace Velkor.Game.Entities;

/// <summary>
/// An army dressed all in one set earns its statue that set's sash, which pays a little gold and slowly mends the stone. Three sashes
/// have a power besides. The view's children are the pictures, each named after its sash.
/// </summary>
public sealed class StatueSashView : Component
{
    private const string NoSet = "default";
    private const int SashGold = 4;
    private const int SashHeal = 5;
    private const int SalvageCoins = 20;

    private static readonly Unit.Type[] Wearers =
        [Unit.Type.MINER, Unit.Type.ARCHER, Unit.Type.VIVEDEDUVO, Unit.Type.DARIVIVA, Unit.Type.RERIRARI, Unit.Type.GIANT];

    public int passiveSashIncomeAwardPeriod = 10;
    public int sashHealPeriod = 5;
    public VoltaicDefence? voltaicDefence;

    /// <summary>Null on a statue that is only being shown in a menu.</summary>
    private Team? _team;

    private Statue? _statue;
    private float _lastSashIncomeUpdate;
    private float _lastSashHealTime;
    private bool _halfHealthEffectTriggered;

    /// <summary>Null unless a full set is worn.</summary>
    public string? SkinSashName { get; private set; }

    private bool IsBelowHalfHealth => _statue is not null && _statue.health < _statue.MaxHealth / 2;

    public void Init(Team team)
    {
        _team = team;
        SetupSkinSash(team.direction);
        _lastSashHealTime = 1.5f;
        _lastSashIncomeUpdate = Time.Now + 1;
        _statue = Node.GetInParents<Statue>();
    }

    /// <summary>Decides the sash and shows it: the enemy's for a direction of -1, else the player's.</summary>
    public void SetupSkinSash(int direction)
    {
        Log.Info(direction == -1 ? "Setup enemy sash" : "Setup friendly sash");
        if (direction == -1) DetermineEnemyTeamSashFromLevel();
        else DetermineSkinFromSkinShopControllerFriendly();

        foreach (var picture in Node.Children) picture.SetActive(Wears(picture.Name));
        voltaicDefence?.Node.SetActive(Wears("voltaic"));
    }

    /// <summary>For a statue that starts the battle damaged, which is not the blow that its sash waits for.</summary>
    public void SetupAfterSetHealth() => _halfHealthEffectTriggered |= IsBelowHalfHealth;

    protected override void OnFixedStep()
    {
        if (SkinSashName is null || _team is null || _statue is null) return;

        AllSameSashGoldIncomeUpdate(_team, _statue);
        AllSameSashHealUpdate(_statue);

        var wasTriggered = _halfHealthEffectTriggered;
        _halfHealthEffectTriggered = IsBelowHalfHealth;
        if (_halfHealthEffectTriggered && !wasTriggered) TriggerHalfHealthEffect(_team, _statue);
    }

    private bool Wears(string sash) => string.Equals(SkinSashName, sash, StringComparison.OrdinalIgnoreCase);

    private void DetermineEnemyTeamSashFromLevel()
    {
        if (Level.Instance is not { } level) return;

        var sash = level.enemyTeam.sash;
        SkinSashName = string.IsNullOrEmpty(sash) || sash.Equals(NoSet, StringComparison.OrdinalIgnoreCase) ? null : sash;
        Log.Info($"Setup sash: {SkinSashName is not null}");
    }

    private void DetermineSkinFromSkinShopControllerFriendly()
    {
        var shop = SkinShopController.Instance;
        var sashes = Wearers.Select(kind => shop.GetCurrentUnitSkin(kind).GetSashName()).Distinct().ToList();
        SkinSashName = sashes is [var only] && only != shop.None.name && only != NoSet ? only : null;
    }

    private void AllSameSashGoldIncomeUpdate(Team team, Statue statue)
    {
        if (Time.Now - _lastSashIncomeUpdate <= passiveSashIncomeAwardPeriod) return;

        team.Gold += SashGold;
        _lastSashIncomeUpdate = Time.Now;
        if (!team.IsFriendly) return;

        var stone = statue.boxCollider2d?.Bounds ?? Rect.Around(Node.XY, new Vector2(2));
        RisingText.ShowIncome(new Vector2(stone.Center.X + 0.3f, stone.Top + 0.2f), SashGold, "GoldIncomeSash");
    }

    private void AllSameSashHealUpdate(Statue statue)
    {
        if (statue.IsDead() || statue.health >= statue.MaxHealth || Time.Now - _lastSashHealTime <= sashHealPeriod) return;

        statue.Heal(SashHeal, canCure: false);
        _lastSashHealTime = Time.Now;
    }

    private void TriggerHalfHealthEffect(Team team, Statue statue)
    {
        if (Wears("salvagers"))
        {
            var place = statue.Position - new Vector3(0.4f, 0, 0);
            SalvageDrop.SpawnCoins(place, SalvageCoins, team, distanceMultiplier: 1.25f, spawnHeight: 3, ignoreDropLimit: true);
        }
        else if (Wears("pyroflare"))
        {
            PyroflareTag.Explosion(statue.Position, team.enemyTeam, statue, PyroflareTag.MAX_TAGS, isStatue: true, explodingUnit: null);
        }
    }
}
