namespace Velkor.Game.Personalities;

// Who an opponent is, as the tournament and its screens know them.
public sealed partial class Personality
{
    public Type type;
    public Tier tier;
    public bool onlyOnInsane;
    public bool notOnInsane;
    public float rating;

    /// <summary>Shown when the name has no term.</summary>
    public string name = "";

    /// <summary>Shown when the description has no term.</summary>
    public string description = "";

    /// <summary>The portrait with its backing, the same without, and the whole figure.</summary>
    public AssetReference<Sprite>? icon, iconTransparent, iconFull;

    /// <summary>These names are written into saved ladders and into terms.</summary>
    public enum Type
    {
        FILLER, PLAYER, GRANDMA, CHEERLEADER, FOOTBALLER, CLIMBER, BIKER, GOTH, BRO, SKATER, NERD, GAMER, ZANIKO, PRO, CAVEMAN, HIPPIE,
        FARMER, DOCTOR, VAMPIRE, SNOWBOARDER, PUNK, CHEF, METALFAN, RICHTEEN, UBERGRANDMA, HACKER,
        FILLER1, FILLER2, FILLER3, FILLER4, FILLER5, FILLER6, FILLER7, FILLER8, FILLER9,
        FILLER10, FILLER11, FILLER12, FILLER13, FILLER14, FILLER15, FILLER16, FILLER17, FILLER18,
    }

    public enum Tier { BOTTOM, MID, TOP, ULTRATOP }

    /// <summary>A filler takes up a seat of the ladder but never meets the player.</summary>
    public bool IsFiller => type is Type.FILLER or >= Type.FILLER1;

    public string LocalizedName =>
        Localization.LocalizeWithFallback("Personalities/PERSONALITY_NAME_" + GetTypeKeyString(), name, warnOnMissing: true);

    public string LocalizedDescription =>
        Localization.LocalizeWithFallback("Personalities/PERSONALITY_DESC_" + GetTypeKeyString(), description, warnOnMissing: true);

    /// <summary>The type as it is spelt in terms, where all fillers are one.</summary>
    public string GetTypeKeyString() => IsFiller ? nameof(Type.FILLER) : type.ToString();

    public bool PlaysOn(GameSaveData.DIFFICULTY difficulty) => difficulty == GameSaveData.DIFFICULTY.INSANE ? !notOnInsane : !onlyOnInsane;

    /// <summary>Answers on a later frame, with null if the picture cannot be had. So do the other two.</summary>
    public void GetIcon(Action<Sprite?>? callback) => LoadIcon(icon, "icon", callback).Forget();

    public void GetIconTransparent(Action<Sprite?>? callback) => LoadIcon(iconTransparent, "icon transparent", callback).Forget();

    public void GetIconFull(Action<Sprite?>? callback) => LoadIcon(iconFull, "icon full", callback).Forget();

    private async Task LoadIcon(AssetReference<Sprite>? picture, string which, Action<Sprite?>? callback)
    {
        Sprite? sprite = null;
        try
        {
            sprite = await (picture ?? throw new AssetException("It has none")).LoadAsync();
        }
        catch (AssetException)
        {
            Log.Error($"Failed to load {which} for personality {type}");
        }
        callback?.Invoke(sprite);
    }
}
