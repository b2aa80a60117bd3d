namespace Velkor.Store.Skins;

/// <summary>A soldier standing about in a skin's finest gear.</summary>
public sealed class UnitSkinDisplay : SkinDisplay
{
    private const float GiantHeightShare = 1.45f;

    internal Skeleton skeleton = null!;

    public Skin? CurrentSkin { get; private set; }

    /// <summary>Puts a display on a box, with its figure's feet <paramref name="ground"/> above the bottom of it.</summary>
    /// <param name="height">A soldier's. A giant is taller, though not by as much as in battle.</param>
    public static UnitSkinDisplay AddTo(Node box, BaseSkin.SkinableUnit unit, float height, float ground = 0)
    {
        var feet = box.AddBox("Feet").Anchor(Align.Bottom, -height / 20, ground, 0, 0);
        var figure = feet.AddFigure(Skin.GetTypeFromSkinnableUnit(unit), unit == BaseSkin.SkinableUnit.GIANT ? height * GiantHeightShare : height);
        figure.StartAnimation = "";
        return box.Add(new UnitSkinDisplay { unitType = unit, skeleton = figure });
    }

    public void Setup(Skin skin, bool forceReload)
    {
        if (skin == CurrentSkin && !forceReload) return;

        CurrentSkin = skin;
        if (AssetCache.GetUnitPrefab(Skin.GetTypeFromSkinnableUnit(unitType)) is not { } template)
        {
            Log.Info($"No unit to wear the skin {skin.name}");
            return;
        }

        template.ShowSkinOn(skeleton, skin);
        skeleton.ClearTrack(0);
        // Or neighbours would breathe in step.
        skeleton.Play(0, template.standAnimations[0], loop: true).TrackTime = Rng.Cosmetic.Value;
    }
}
