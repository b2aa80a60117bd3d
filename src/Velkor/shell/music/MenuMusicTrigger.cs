namespace Velkor.Sound;

/// <summary>Names its scene's track to the <see cref="MenuMusicPlayer"/>. With no track it silences the menus' music.</summary>
public sealed class MenuMusicTrigger : Component
{
    public const string MenuTrack = "menu";

    public AssetReference<MusicClip>? menuMusicReference;

    /// <summary>Ends the track with the scene, even if the next one names it too.</summary>
    public bool disableMusicOnObjectDisable;

    [NotCopied]
    private MusicLoad? load;

    /// <summary>Gives the scene that is being built a track, by its key, or silence for null.</summary>
    public static MenuMusicTrigger Create(string? track = MenuTrack, bool disableMusicOnObjectDisable = false) =>
        new Node("Menu Music").Add(new MenuMusicTrigger
        {
            menuMusicReference = track is null ? null : new AssetReference<MusicClip>(track),
            disableMusicOnObjectDisable = disableMusicOnObjectDisable,
        });

    /// <summary>Removes the scene's trigger at once, before leaving for a scene with other music.</summary>
    public static void Withdraw() => Scenes.Find<MenuMusicTrigger>()?.Node.DestroyNow();

    protected override void OnEnabled()
    {
        if (menuMusicReference is null) Request(null);
        else load = new MusicLoad(menuMusicReference, Request);
    }

    protected override void OnDisabled()
    {
        // A track that arrived late would otherwise start in the next scene.
        load?.Release();
        if (disableMusicOnObjectDisable) MenuMusicPlayer.Existing?.SetMusic(null);
    }

    private static void Request(MusicClip? clip) => MenuMusicPlayer.Instance.SetMusic(clip);
}
