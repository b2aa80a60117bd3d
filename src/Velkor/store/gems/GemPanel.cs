namespace Velkor.UserInterface;

/// <summary>The balance on a menu, as the player has seen the gems arrive, with the way to the gem shop.</summary>
public sealed class GemPanel : Component
{
    public Label gemText = null!;

    public static void LoadShop() => Shop.LoadGemShop();

    /// <summary>A counter that gems fly to, with a button to the gem shop beside it.</summary>
    public static GemPanel AddTo(Node parent, Action? openGemShop = null)
    {
        var area = parent.AddBox("GemArea").Row(Theme.TinyGap);
        var panel = area.Add(new GemPanel { gemText = area.AddCounter("Gems", "gem") });
        var plate = panel.gemText.Node.Parent!;
        plate.Find("Icon")!.Tag = GemRewardEffect.LandingPadTag;
        GemRewardGemPulser.AddTo(plate);
        area.AddIconButton("MoreGems", "plus", openGemShop ?? LoadShop, Tone.Teal, Theme.SmallRoundButtonSize).Node.Add<DisableOnWebGL>();
        return panel;
    }

    protected override void OnStart() => OnFrame();

    protected override void OnFrame() => gemText.SetNumber(ShopPresenter.GemsToDisplay, "######0");
}
