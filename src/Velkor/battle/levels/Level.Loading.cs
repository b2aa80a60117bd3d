/*
 * Brings a level to the point where a battle can be fought on it: landscape first, then statues
 * and walls, then their places on the field. LoadLevel is the coroutine that drives this and hands
 * the buildings back through its result argument. It waits on LoadBuildings, which picks each
 * side's statue and has Erect load all four pieces at once. Music goes its own way through
 * PlayMusic and is not waited for here.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

public partial class Level
{
    private const string WallTemplate = "buildings/Wall";
    private const float StatueFromEdge = 7;
    private const float WallFromEdge = 1.7f;

    public AssetReference<MusicClip>? addressableMusicReference;

    public virtual float FriendlyStatueOffset() => 0;

    /// <summary>Puts up the landscape and the buildings. A statue or wall that cannot be had ends it with an error.</summary>
    public IEnumerator<Wait> LoadLevel(GameController.CoroutineResult<TeamBuildings> result)
    {
        // Only one level may stand at a time, so an earlier one is destroyed before this one takes
        // over Instance.
        if (Instance.Exists() && Instance != this) Instance.Node.Destroy();
        Battle.SetExtraPopulation(additionalMaxPopulation);
        // UnitsForAReplay chooses by the node's name, so renaming a level's node can change the
        // army it allows. The list is replaced before the HUD is updated for locked units below.
        if (GameSaveData.IsCampaignFinished) friendlyTeam.unitTypes = UnitsForAReplay();
        AddToFriendlySpawnGroupBasedOnCampaignUpgrades();
        Instance = this;
        Node.SetActive(true);

        Log.Info("[LoadLevel] Loading the landscape");
        // The landscape has to come before the buildings are placed, because building its layers
        // moves the screen edges to fit the ground.
        yield return Wait.For(LoadBackground());

        Log.Info("[LoadLevel] Loading the buildings");
        var buildings = LoadBuildings();
        yield return Wait.For(buildings);

        // The task has already finished, so this doesn't block. If it failed, GetResult rethrows
        // the AssetException itself, not an AggregateException, and nothing is placed.
        result.Result = buildings.GetAwaiter().GetResult();
        SetBuildingsPositions(result.Result);
        Hud.UpdateHudForLockedUnits();
        difficultyModifiers = GameSaveData.GetDifficultyModifier();
    }

    public void SetBuildingsPositions(TeamBuildings buildings)
    {
        const float y = BattlefieldPresenter.BattlefieldMiddle;
        // On a field from -30 to 30 with no offset, the statues stand at -23 and 23 and the walls
        // at -28.3 and 28.3. A positive offset moves the friendly statue towards the enemy.
        buildings.FriendlyStatue.Node.At(Battle.FieldLeft + StatueFromEdge + FriendlyStatueOffset(), y);
        buildings.EnemyStatue.Node.At(Battle.FieldRight - StatueFromEdge, y);
        buildings.FriendlyWall.At(Battle.FieldLeft + WallFromEdge, y, -1);
        buildings.EnemyWall.At(Battle.FieldRight - WallFromEdge, y, -1);
    }

    public virtual void LoadMusic() => PlayMusic(addressableMusicReference, loop: true);

    /// <summary>Silences the battle's music, and goes on with another piece once that has loaded.</summary>
    protected static void PlayMusic(AssetReference<MusicClip>? piece, bool loop)
    {
        var music = Battle.Music;
        music.PlayAudioClip(null);
        // Looping is set at once, even when there is no piece; the battle then stays silent. The
        // clip arrives later, by which time the player may be gone, hence OrNull().
        music.Source.Loop = loop;

        // Only handed over: the music player starts it when time runs.
        if (piece is not null) MusicLoader.LoadMusicAsync(piece, clip => music.OrNull()?.Source.Clip = clip);
    }

    private static async Task<Node> Erect(string what, string key, bool mirrored)
    {
        try
        {
            var building = (await Assets.LoadAsync<Template>(key)).Instantiate();
            // A negative x scale turns the building to face the other way and keeps the template's
            // size.
            if (mirrored) building.LocalScale *= new Vector3(-1, 1, 1);
            return building;
        }
        catch (AssetException failure)
        {
            throw new AssetException($"Failed to load the {what} '{key}': {failure.Message}", failure);
        }
    }

    private async Task<TeamBuildings> LoadBuildings()
    {
        var friendlySkin = SkinShopController.Instance.GetCurrentSkin(STATUE) as StatueSkin;
        // The player's chosen skin goes before the level's own statue. With neither, this throws
        // before any loading starts.
        var friendlyLook = friendlySkin?.statuePrefabReference ?? friendlyTeam.statueReference ?? throw new AssetException("No statue set");
        var (enemyLook, enemySkin) = ChooseEnemyStatue();

        var erected = await Task.WhenAll(
            Erect("friendly statue", friendlyLook.Key, mirrored: false),
            Erect("enemy statue", enemyLook.Key, mirrored: true),
            Erect("friendly wall", WallTemplate, mirrored: false),
            Erect("enemy wall", WallTemplate, mirrored: true));
        // WhenAll keeps the order of its arguments, so these indexes must follow the order of the
        // Erect calls above.
        return new TeamBuildings(erected[0].GetInChildren<Statue>()!, erected[1].GetInChildren<Statue>()!, erected[2], erected[3], friendlySkin, enemySkin);
    }

    private (AssetReference<Template> Look, StatueSkin? Skin) ChooseEnemyStatue()
    {
        // Only a tournament with a chosen opponent uses that opponent's statue, skin first; every
        // other case takes the level's statue and reports no skin.
        if (GetGameType() != GAME_TYPE.TOURNAMENT || LevelLoader.PersonalityToLoad is not { } opponent)
        {
            return (enemyTeam.statueReference ?? throw new AssetException("No enemy statue set"), null);
        }

        var look = opponent.statueSkin?.statuePrefabReference ?? opponent.statueReference;
        return (look ?? throw new AssetException("No enemy statue set for tournament"), opponent.statueSkin);
    }

    /// <summary>Whoever has finished the campaign brings the whole army, except where that would break the level.</summary>
    private Unit.Type[] UnitsForAReplay() => Node.Name switch
    {
        "Level1" => [MINER, VIVEDEDUVO],
        "Level13" => [MINER, VIVEDEDUVO, ARCHER, DARIVIVA, GIANT],
        _ => [MINER, VIVEDEDUVO, ARCHER, DARIVIVA, RERIRARI, GIANT],
    };
}
