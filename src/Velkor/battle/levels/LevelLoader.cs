namespace Velkor.Game;

/// <summary>Carries a menu's choice of level and opponent over to the next battle.</summary>
public static class LevelLoader
{
    private const string Folder = "Levels/";

    /// <summary>Null if nothing was chosen or the choice could not be loaded; the battle then uses <see cref="Fallback"/>.</summary>
    public static Template? LevelPrefabToLoad { get; set; }

    /// <summary>The opponent's template, for the level to copy and then clear.</summary>
    public static Personality? PersonalityToLoad { get; set; }

    public static Template Fallback => Assets.Get<Template>(Folder + "Tests/TestLevel");

    /// <summary>Chooses a level by a name such as "Level3", "Saga/12" or "Durodiv Ezezo/EndlessSiege".</summary>
    public static void SetLevelToLoad(string name, Personality? personality = null)
    {
        PersonalityToLoad = personality;
        try
        {
            LevelPrefabToLoad = Assets.Find<Template>(Folder + name);

            // Said aloud: a quiet fallback once hid a menu button that pointed at nothing.
            if (LevelPrefabToLoad is null) Logging.LogWarning($"[LevelLoader] There is no level named {name}");
        }
        catch (AssetException failure)
        {
            LevelPrefabToLoad = null;
            Logging.LogError($"[LevelLoader] {failure.Message}");
        }
    }
}
