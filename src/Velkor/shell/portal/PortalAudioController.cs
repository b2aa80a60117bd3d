/*
 * Registers with the host a second after starting, if the host is running the game, and then mutes
 * or restores audio as the host says. Muting goes through an override in AudioMixerManager, and
 * the node is kept across scenes so that the callback keeps its target.
 */
namespace Velkor;

/// <summary>Follows the host's audio switch, without touching the player's own.</summary>
public sealed class PortalAudioController(IPortalHost host) : Component
{
    private const float RegisterDelay = 1;
    private const float FadeSeconds = 0.5f;

    /// <summary>The time that a browser needs to wake its audio.</summary>
    private const float RestartDelay = 0.3f;

    private bool isAudioEnabled = true;
    private Routine? restart;

    public void SetIsAudioEnabled(bool isEnabled)
    {
        if (isEnabled)
        {
            AudioMixerManager.Instance.ClearPortalAudioOverride(FadeSeconds);
            // Only a change from off to on restarts the audio. isAudioEnabled is updated after
            // this test, so a repeated "on", or a first one, merely clears the override.
            if (!isAudioEnabled) restart = Run(RestartSoon());
        }
        else
        {
            // A restart still waiting out its 0.3 s must not wake the audio after the host has
            // switched it off again.
            restart?.Stop();
            MenuMusicPlayer.Existing?.SaveCurrentPosition();
            AudioMixerManager.Instance.SetPortalAudioOverride(musicEnabled: false, effectsEnabled: false, FadeSeconds);
        }

        isAudioEnabled = isEnabled;
        Log.Info($"SetIsAudioEnabled: {isEnabled}");
    }

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        Run(Register());
    }

    private static IEnumerator<Wait> RestartSoon()
    {
        yield return Wait.RealSeconds(RestartDelay);
        AudioMixerManager.Instance.ResumeAfterSuspension();
    }

    private IEnumerator<Wait> Register()
    {
        yield return Wait.RealSeconds(RegisterDelay);
        if (host.IsHostingGame) host.SetAudioChangeCallback(SetIsAudioEnabled);
    }
}
