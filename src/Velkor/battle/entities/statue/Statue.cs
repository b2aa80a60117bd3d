namespace Velkor.Game.Entities;

/// <summary>What each side fights to keep standing. The player's also pays a little gold, and shows the armory's upgrades.</summary>
public partial class Statue : Unit
{
    public const float ScaleIncreasePerLevel = 0.1f;

    private const float SkinHealthBonus = 1.25f;
    private const float BarAboveHead = 0.65f;

    /// <summary>The picture. Whatever is worn on it hangs below its node, and shares its depth.</summary>
    public Renderer renderer = null!;

    public float passiveIncomePerSecond = 1;
    public float passiveIncomeUpgradePerLevel = 1;
    public int passiveIncomeAwardPeriod = 5;
    public bool isPassiveIncomeEnabled = true;
    public float statueHealthUpgradePercentagePerLevel = 1;
    public float baseScale = 1;

    /// <summary>The eye that the turret spell switches on and fires from.</summary>
    public Animator towerPowerAnimator = null!;

    private float lastPassiveIncomeTime;

    /// <summary>Broken open from within: it keeps its place on its team and its health, but nothing is left to see or strike.</summary>
    public bool IsBroken { get; private set; }

    private float UpgradedScale => baseScale * (1 + ScaleIncreasePerLevel * UpgradeLevel(ArmoryUpgrade.StatueHealth));

    public override void Init(Team team)
    {
        this.team = team;
        ai = new StatueAi(this);
        type = Type.STATUE;
        IsBroken = false;
        Enabled = renderer.Enabled = HasInited = true;
        renderer.Node.SetActive(true);
        TeamColours.Paint(Node, team.direction);
        lastPassiveIncomeTime = Time.Now;

        SetUpgrades(canHaveUpgrades: IsFriendly);
        CreateHealthBar();
        Node.GetInChildren<StatueSashView>()?.Init(team);
        if (team.statueSkin is { hasBurnDamageRadiusBonus: true }) Node.Add<BurnDamageStatueRadius>().Init(team);
        if (team.statueSkin is { hasGlacialRadiusBonus: true }) Node.Add<GlacialStatueRadius>().Init(team);
    }

    /// <summary>Sets the level's health, which the player's upgrades and statue skin add to.</summary>
    public void SetHealth(float newHealth)
    {
        maxHealth = newHealth;
        if (IsFriendly)
        {
            maxHealth += statueHealthUpgradePercentagePerLevel * newHealth * UpgradeLevel(ArmoryUpgrade.StatueHealth);
            if (team.statueSkin is { hasHealthBonus: true }) maxHealth *= SkinHealthBonus;
        }
        health = MaxHealth;
    }

    /// <summary>A crown for the level of income, and size for the level of health.</summary>
    public void SetUpgrades(bool canHaveUpgrades)
    {
        Node.GetInChildren<CrownView>()?.ShowCrown(canHaveUpgrades ? UpgradeLevel(ArmoryUpgrade.StatueIncome) : 0);
        var scale = canHaveUpgrades ? UpgradedScale : baseScale;
        Node.LocalScale = new Vector3(scale * (team?.direction ?? 1), scale, 1);
    }

    public void SetScaleForUpgradeMenu() => Node.LocalScale = new Vector3(UpgradedScale);

    /// <summary>Hides the picture, with all that hangs on it, and the bar. It is not a fall: the statue is not destroyed.</summary>
    public void BreakOpen()
    {
        IsBroken = true;
        renderer.Node.SetActive(false);
        healthBar?.Node.SetActive(false);
    }

    /// <summary>The fall itself is staged by the end of the battle.</summary>
    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        if (HasDied) return;

        (HasDied, health, Enabled) = (true, 0, false);
        team.units.Remove(this);
        healthBar?.Node.SetActive(false);
        SoundManager.PlayRandomSound("StatueDestroy", Position, priority: 10);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        collider2d = boxCollider2d = Node.GetInChildren<BoxCollider>(includeInactive: true);
    }

    protected override void OnFixedStep()
    {
        if (GameController.IsReady() && IsFriendly && isPassiveIncomeEnabled) UpdatePassiveIncome();
    }

    protected override void OnFrame()
    {
        if (GameController.Instance is null || team is null) return;

        RenderLayer.SetRenderLayer(renderer.Node, Node, 0);
        if (IsDead()) healthBar?.Node.SetActive(false);
        else UpdateHealthBar();
    }

    protected override bool ShouldShowHealthBar() => !IsBroken && base.ShouldShowHealthBar();

    protected override void CreateHealthBar()
    {
        healthBar = HealthBar.CreateUnder(Node);
        healthBar.ShowSide(friendly: IsFriendly);
        originalHealthBarScale = healthBar.Node.LocalScale * healthBarScalingRatio;

        // Mirrored along with the statue, the enemy's bar would empty the wrong way.
        healthBar.Node.LocalScale = originalHealthBarScale / Node.LocalScale;
        healthBar.Node.SetActive(false);
        height = renderer.Bounds.Height * 0.9f;
    }

    /// <summary>Measured whenever the bar shows, because a statue is put in its place only after it has joined its team.</summary>
    protected override void SetHealthBarPosition(bool isFirst)
    {
        if (healthBar is not { Node.ActiveSelf: true }) return;

        var x = collider2d!.Bounds.Center.X;
        var y = MathF.Min(renderer.Bounds.Top + BarAboveHead, HudBottom());
        healthBar.Node.Position = new Vector3(x, y, Y - 0.01f);
        if (UnderLessonMessage(healthBar.Bounds) is { } lowered) healthBar.Node.Position = new Vector3(x, lowered, Y - 0.01f);
    }

    private static float HudBottom() =>
        GameController.Instance.Hud.hudBoundary is { } boundary && Camera.Main is { } camera
            ? camera.ScreenToWorld(boundary.ScreenRect.Min).Y
            : float.MaxValue;

    /// <summary>The height at which a bar that a lesson's message would cover shows in full just under it, or null.</summary>
    private float? UnderLessonMessage(Rect bar)
    {
        if (GameController.Instance.Hud.tutorialMessage is not { Node.IsActive: true } message || Camera.Main is not { } camera) return null;

        var frame = message.frame.ScreenRect;
        var (left, right) = (camera.WorldToScreen(bar.Min.WithZ(0)), camera.WorldToScreen(bar.Max.WithZ(0)));
        var isBelowIt = right.X > frame.Min.X && left.X < frame.Max.X && right.Y > frame.Min.Y;
        if (!isBelowIt) return null;

        return camera.ScreenToWorld(frame.Min).Y - (bar.Max.Y - healthBar!.Node.Position.Y);
    }

    private void UpdatePassiveIncome()
    {
        if (Time.Now - lastPassiveIncomeTime <= passiveIncomeAwardPeriod) return;

        var perSecond = passiveIncomePerSecond + passiveIncomeUpgradePerLevel * UpgradeLevel(ArmoryUpgrade.StatueIncome);
        var income = Maths.FloorToInt(perSecond * passiveIncomeAwardPeriod);
        team.Gold += income;
        lastPassiveIncomeTime = Time.Now;

        var bounds = collider2d!.Bounds;
        RisingText.ShowIncome(new Vector2(bounds.Center.X + 0.3f, bounds.Top), income);
    }
}
