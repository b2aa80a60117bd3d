/*
 * Keeps a node's active state in step with one economy setting, judging it on creation and again
 * at each change of the configuration.
 */
namespace Velkor.UserInterface;

/// <summary>Shows its node only in an economy that has a feature, or only in one that lacks it.</summary>
public sealed class ShowBasedOnEconomySetting : Component
{
    public EconomyFeature feature;
    public bool hideWhenTrue;

    public enum EconomyFeature { HasIAP, HasAds, HasChestsAndStars, HasDailyTribute = 4 }

    /// <summary>
    /// A value outside the enum counts as a feature that is there.
    /// </summary>
    private bool HasFeature => feature switch
    {
        EconomyFeature.HasIAP => EconomySettings.HasIAP,
        EconomyFeature.HasAds => EconomySettings.HasAds,
        EconomyFeature.HasChestsAndStars => EconomySettings.HasChestsAndStars,
        EconomyFeature.HasDailyTribute => EconomySettings.HasDailyTribute,
        _ => true,
    };

    protected override void OnCreated()
    {
        // Listens from creation to destruction rather than while enabled, because Evaluate may
        // switch off its own node and must still hear the change that brings it back.
        EconomySettings.OnConfigChanged += Evaluate;
        Evaluate();
    }

    protected override void OnDestroyed() => EconomySettings.OnConfigChanged -= Evaluate;

    private void Evaluate() => Node.SetActive(HasFeature != hideWhenTrue);
}

public static class EconomySwitches
{
    public static T ShownWith<T>(this T part, ShowBasedOnEconomySetting.EconomyFeature feature) where T : SceneObject
    {
        Placement.NodeOf(part).Add(new ShowBasedOnEconomySetting { feature = feature });
        return part;
    }
}
