/*
 * Creates, places and fills the bar over a unit's head. CreateHealthBar leaves it hidden;
 * UpdateHealthBar then decides whether it shows, fills it and moves it along. Visibility hangs on
 * _lastHealthChange, which Heal stamps.
 */
namespace Velkor.Game.Entities;

public partial class Unit
{
    private const float HealthBarScale = 0.37f;

    /// <summary>The share of the way to the true health that the bar moves each frame.</summary>
    protected const float HealthBarEasing = 0.1f;

    [NotCopied]
    public HealthBar? healthBar;

    public float healthBarHeadOffset = 0.08f;
    public float healthBarScalingRatio = 1;
    public float healthBarShowTimeAfterChange = 5;

    protected Vector3 originalHealthBarScale = Vector3.One;
    protected float _lastHealthChange;

    protected virtual void CreateHealthBar()
    {
        healthBar = HealthBar.CreateUnder(Node);
        // Kept before depth is applied, so each later scaling starts from the same base instead of
        // compounding.
        originalHealthBarScale = healthBar.Node.LocalScale *= HealthBarScale * healthBarScalingRatio;
        SetHealthBarPosition(isFirst: true);
        healthBar.Node.SetActive(false);
    }

    protected virtual void SetHealthBarPosition(bool isFirst)
    {
        if (healthBar is null || boxCollider2d is null) return;

        var box = boxCollider2d.Bounds;
        // Set before the early return below, so height is refreshed even while the bar is hidden.
        height = box.Height * 0.9f;

        // A steered unit's star hangs over the bar, shown or not.
        if (!isFirst && !healthBar.Node.ActiveSelf && !IsBeingControlledByPlayer()) return;

        var depthScale = BattlefieldPresenter.BattlefieldScale(Y);
        var foot = isFirst ? new Vector2(box.Center.X, box.Bottom) : new Vector2(healthBar.Node.X, Y);
        healthBar.Node.LocalScale = originalHealthBarScale * depthScale;
        healthBar.Node.Position = new Vector3(foot.X, foot.Y + (box.Height + healthBarHeadOffset + 0.25f) * depthScale, Y - 0.01f);
    }

    protected virtual bool ShouldShowHealthBar()
    {
        // Healing counts as well as harm, but a unit within 1 point of its maximum shows nothing.
        var recentlyHurt = Time.Now - _lastHealthChange < healthBarShowTimeAfterChange && MathF.Abs(health - MaxHealth) >= 1;
        return recentlyHurt || hasVoltaicChargeComponent || hasPyroflareTagComponent;
    }

    protected virtual void UpdateHealthBar()
    {
        if (UserInterface.Instance is null || healthBar is null) return;

        var shows = ShouldShowHealthBar();
        if (shows)
        {
            healthBar.UpdateStatus(this);
            // A bar that was hidden jumps straight to the true share. One already visible eases:
            // from 1 towards 0.5 it first moves to 0.95. ActiveSelf must therefore be read before
            // SetActive below.
            healthBar.SetBarAmount(health / MaxHealth, healthBar.Node.ActiveSelf ? HealthBarEasing : 1);
        }
        healthBar.Node.SetActive(shows);
        SetHealthBarPosition(isFirst: false);
    }
}
