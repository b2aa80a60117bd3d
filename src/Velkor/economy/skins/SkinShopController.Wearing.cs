namespace Velkor.Store.Skins;

// What each kind wears. The battle asks for every unit at every step, so the queries allocate nothing.
public sealed partial class SkinShopController
{
    /// <summary>The portal has no shop, so there everyone wears the plain skin.</summary>
    public static bool ShouldForceClassicSkins() => PlatformDetector.IsPortal();

    /// <summary>False if the player does not own the skin.</summary>
    public bool SetSkin(Unit.Type unit, string? skinName, bool isUserAction = false)
    {
        if (!IsPurchased(unit, skinName)) return false;

        SkinSaveData.CurrentSkinForEachUnit[unit] = skinName;
        SkinSaveData.Save();
        if (isUserAction) VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.SkinEquip, new() { ["skin"] = skinName ?? "" });
        return true;
    }

    /// <summary>The chosen skin; failing that the first free one, which becomes the choice; failing that <see cref="None"/>.</summary>
    public BaseSkin GetCurrentSkin(Unit.Type unit)
    {
        if (GetSkins(unit) is not { } skins) return None;

        SkinSaveData.CurrentSkinForEachUnit.TryGetValue(unit, out var chosenName);
        var chosen = GetSkinFromName(skins, chosenName);
        if (chosen != None) return chosen;
        if (skins.Find(static skin => skin.cost == 0) is not { } free) return None;

        SetSkin(unit, free.name);
        return free;
    }

    public Skin GetCurrentUnitSkin(Unit.Type unit) =>
        ShouldForceClassicSkins() ? GetClassicSkinForUnit(unit) : GetCurrentSkin(unit) as Skin ?? None;

    public Skin GetClassicSkinForUnit(Unit.Type unit) => GetSkins(unit)?.Find(IsClassic) as Skin ?? None;

    private static bool IsClassic(BaseSkin skin) => skin is Skin { cost: 0 } && skin.name.EndsWith(DefaultName, StringComparison.Ordinal);
}
