namespace Velkor.UserInterface.Menus;

/// <summary>The main menu's settings. <see cref="SettingsPopupLayout"/> composes it.</summary>
public sealed class SettingsPopup : Component
{
    public Popup popup = null!;
    public Toggle musicToggle = null!, sfxToggle = null!;

    /// <summary>The grid of buttons that lead to other pages.</summary>
    public Node pages = null!;

    /// <summary>Set on leaving for the credits or the guide, so that the main menu opens the settings again afterwards.</summary>
    public static bool ShouldOpenOnMainMenu { get; set; }

    public static string GetVersionString() => $"v{VersionDisplay.Version}";

    public void MusicToggle(bool on) => AudioMixerManager.Instance.SetMusicEnabled(on);

    public void SFXToggle(bool on) => AudioMixerManager.Instance.SetEffectsEnabled(on);

    public void CreditsButton() => Visit(SceneNames.Credits);

    public void GameGuideButton() => Visit(SceneNames.GameGuide);

    protected override void OnEnabled()
    {
        musicToggle.SetSilently(SoundSettingsData.IsMusicEnabled);
        sfxToggle.SetSilently(SoundSettingsData.IsSoundEnabled);
    }

    private static void Visit(string scene)
    {
        ShouldOpenOnMainMenu = true;
        SceneLoader.LoadScene(scene);
    }
}
