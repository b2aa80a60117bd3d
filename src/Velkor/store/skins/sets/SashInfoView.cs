/*
 * Finds the bonus description whose skin type matches the name of the statue's sash, and fills the
 * panel from it.
 */
namespace Velkor.Store.Skins;

/// <summary>Appears by the statue while it wears a set's sash, and explains the sash when asked.</summary>
public sealed class SashInfoView : Component
{
    internal Node panel = null!, infoPanel = null!;
    internal Label titleText = null!, descriptionText = null!;

    private readonly List<SashBonusDescription> sashBonusDescriptions = SashBonusDescription.LoadAll();

    public void Setup(StatueSashView? statueSashView)
    {
        var bonus = sashBonusDescriptions.Find(each => each.skinType.ToString().ToLowerInvariant() == statueSashView?.SkinSashName);
        // With no sash view its name is null, which matches no type, so bonus is null and the
        // panel is hidden. A match on DEFAULT hides it too.
        panel.SetActive(bonus is { skinType: not Skin.SkinTypes.DEFAULT });
        if (bonus is null) return;

        titleText.Text = Localization.Localize(bonus.title);
        descriptionText.Text = Terms.Find($"SASH_BONUS_{bonus.skinType}_DESCRIPTION") is { Length: > 0 } text ? text : bonus.description;
    }

    public void ToggleShowingInfo() => infoPanel.SetActive(!infoPanel.ActiveSelf);
}
