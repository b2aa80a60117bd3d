namespace Velkor.UserInterface.Menus;

/// <summary>Holds the battle for as long as it is switched on.</summary>
public sealed class PauseMenu : Component
{
    public Toggle toggleMusic = null!, toggleSound = null!, toggleUI = null!;

    /// <summary>The ways out of the battle, by mode.</summary>
    public Node campaignMenu = null!, tournamentMenu = null!, endlessSiegeMenu = null!;

    /// <summary>Asks before a tournament or an endless run is thrown away.</summary>
    public Popup areyouSure = null!;

    public void Resume() => Node.SetActive(false);

    public void MusicToggle(bool on) => AudioMixerManager.Instance.SetMusicEnabled(on);

    public void SoundToggle(bool on) => AudioMixerManager.Instance.SetEffectsEnabled(on);

    public void UISizeToggle(bool small) => Game.UserInterface.Instance?.SetUISize(small);

    protected override void OnEnabled()
    {
        Time.Scale = 0;
        toggleMusic.SetSilently(SoundSettingsData.IsMusicEnabled);
        toggleSound.SetSilently(SoundSettingsData.IsSoundEnabled);
        toggleUI.SetSilently(Game.UserInterface.GetUISize());
        areyouSure.Close();
        Hud.Instance.endlessSiegeCanNotSaveAndQuit.SetActive(false);
        if (Level.Instance?.GetGameType() is not { } mode) return;

        campaignMenu.SetActive(mode is Level.GAME_TYPE.CAMPAIGN or Level.GAME_TYPE.SAGA);
        tournamentMenu.SetActive(mode is Level.GAME_TYPE.TOURNAMENT);
        endlessSiegeMenu.SetActive(mode is Level.GAME_TYPE.ENDLESS_SIEGE);
    }

    protected override void OnFrame() => Time.Scale = 0;

    protected override void OnDisabled()
    {
        // A portal can pause the game while the scroll is still up, and then the scroll goes on holding it.
        if (Hud.Instance?.startOfGameScroll.Node.ActiveSelf != true) Time.Scale = 1;
        if (!Node.ActiveSelf) GameController.Instance?.GameCamera.RecalculateBounds();
    }
}
