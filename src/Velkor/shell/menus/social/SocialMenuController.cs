/*
 * Starts the games service, connects three buttons to it and sets their state in Refresh. Refresh
 * runs on enabling, on start, on the service's sign-in event and on the answer to a sign-in
 * attempt, and reads the current state each time, so repeated calls do no harm.
 */
namespace Velkor.Social;

/// <summary>The games service's buttons, which follow whether the player is signed in.</summary>
public sealed class SocialMenuController : Component
{
    public Button signInButton = null!, achievementsButton = null!, leaderboardButton = null!;

    protected override void OnCreated() => VelkorSocial.OnAuthenticated += Refresh;

    protected override void OnEnabled() => Refresh();

    protected override void OnStart()
    {
        VelkorSocial.Init();
        signInButton.Clicked += () => VelkorSocial.Authenticate(_ => Refresh());
        achievementsButton.Clicked += AchievementsData.ShowAchievementsUI;
        leaderboardButton.Clicked += static () => VelkorSocial.ShowLeaderboardUI();
        Refresh();
    }

    protected override void OnDestroyed() => VelkorSocial.OnAuthenticated -= Refresh;

    private void Refresh()
    {
        // The answer to a sign-in can outlive the menu.
        if (!this.Exists()) return;

        var isSignedIn = VelkorSocial.IsAuthenticated;
        // On a portal the sign-in button stays hidden even for a player who is not signed in.
        // Signed out, the achievements button remains visible but disabled, while the leaderboard
        // button disappears.
        signInButton.Node.SetActive(!isSignedIn && !PlatformDetector.IsPortal());
        achievementsButton.Interactable = isSignedIn;
        leaderboardButton.Node.SetActive(isSignedIn);
    }
}
