/*
 * Buys and wears skins in the shop, browses them in the armory and lines up dressed units on an
 * empty field. All three stages begin with Arrive, which provides the gems and silences the shop's
 * welcome. Wardrobe and battle then call DressArmy before their scene loads, so that it starts
 * with the skins already worn.
 */
namespace Velkor.Dev;

/// <summary>The shop's skins tab with its bundle and sash, the armory's wardrobe, and a battle in skins.</summary>
internal sealed class SkinShopShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("skin-shop", studio =>
        {
            Arrive(studio);
            Shop.shouldOpenSkinShop = true;
            studio.Sim.GoToScene(SceneNames.Shop);
            Press(studio, "Line/DARIVIVA", "darivivaLava", "BuySkin", "Line/VIVEDEDUVO", "vivededuvoLava");
            studio.Snap("preview");
            Press(studio, "BundleInfo");
            studio.Snap("bundle");
            Press(studio, "BuyBundle", "Buy", "WearSet", "SashInfo", "Line/GIANT", "giantSalvagers");
            studio.Snap("sash");
            Press(studio, "SashInfo", "Line/STATUE", "statueSage");
            studio.Snap("statue");
        });
        yield return new Shot("skin-wardrobe", studio =>
        {
            Arrive(studio);
            DressArmy();
            studio.Sim.GoToScene(SceneNames.Armory);
            Press(studio, "OpenWardrobe");
            studio.Snap("kinds");
            Press(studio, "Cards/DARIVIVA", "darivivaLeaf");
            studio.Snap("skins");
            Press(studio, "AllKinds", "Cards/GIANT");
            studio.Snap("giant");
        });
        yield return new Shot("skin-battle", studio =>
        {
            Arrive(studio);
            DressArmy();
            studio.Sim.StartEmptyField();
            var team = GameController.Instance.FriendlyTeam;
            // The sum is assigned and passed on in one expression, so the units stand 0.4, 1.8,
            // 3.2 and so on to the right of the camera. They do not think, and so keep their
            // places.
            var x = Camera.Main!.Node.X - 1;
            foreach (var unit in SkinShop.Units) team.Place(Skin.GetTypeFromSkinnableUnit(unit), x += 1.4f, thinks: false);
            studio.Sim.RunFor(0.5f);
        });
    }

    private static void Arrive(Studio studio)
    {
        studio.StartGame();
        studio.Sim.WaitForScene(SceneNames.MainMenu);
        Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
        GemController.GemCounter.Add(1500);
    }

    private static void DressArmy()
    {
        string[] names = ["minerSalvagers", "vivededuvoLava", "archerLeaf", "darivivaIce", "rerirariPurple", "giantUndead"];
        // Append is given the base type because unit skins and statue skins meet only there. Each
        // skin is granted before it is set.
        foreach (var skin in names.Select(Assets.Get<Skin>).Append<BaseSkin>(Assets.Get<StatueSkin>("statueTitan")))
        {
            SkinShopController.Instance.GrantSkinFromLootBox(skin);
            SkinShopController.Instance.SetSkin(skin.Wearer, skin.name);
        }
    }

    /// <summary>
    /// Clicks the buttons in order, with 0.8 s after each, so that one may lie on a screen which
    /// the one before it opened.
    /// </summary>
    private static void Press(Studio studio, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            studio.Sim.Click(button);
            studio.Sim.RunFor(0.8f);
        }
    }
}
