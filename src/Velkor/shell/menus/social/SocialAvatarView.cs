/*
 * Shows the node only while a player is signed in, and refreshes it whenever VelkorSocial reports
 * a sign-in. Each enabling starts Setup, which hides the name and picture, waits a while for the
 * picture to arrive, and then reveals what there is. The subscription lasts from creation to
 * destruction, so a hidden view still hears the event that should show it.
 */
namespace Velkor.Social;

/// <summary>The signed-in player's name and picture. It hides while nobody is signed in.</summary>
public sealed class SocialAvatarView(Label usernameText, Image? avatarImage) : Component
{
    private const int AvatarWaits = 5;
    private const float AvatarWaitSeconds = 0.5f;

    protected override void OnCreated() => VelkorSocial.OnAuthenticated += Refresh;

    // Being switched off ends the wait for the picture, so each showing begins it again.
    protected override void OnEnabled()
    {
        if (VelkorSocial.IsAuthenticated) Run(Setup());
    }

    protected override void OnStart() => Node.SetActive(VelkorSocial.IsAuthenticated);

    protected override void OnDestroyed() => VelkorSocial.OnAuthenticated -= Refresh;

    private void Refresh()
    {
        // Switching off first makes OnEnabled run again even if the view was already showing, so
        // Setup starts over for the current player.
        Node.SetActive(false);
        Node.SetActive(VelkorSocial.IsAuthenticated);
    }

    private IEnumerator<Wait> Setup()
    {
        usernameText.Node.SetActive(false);
        usernameText.SetWording(() => VelkorSocial.UserName);
        if (avatarImage is not null)
        {
            avatarImage.Node.SetActive(false);
            // A picture that is already there costs no wait. Otherwise it is checked every 0.5 s,
            // for at most 5 × 0.5 = 2.5 s, and then the name appears without it.
            for (var waits = 0; waits < AvatarWaits && VelkorSocial.AvatarSprite is null; waits++)
            {
                yield return Wait.Seconds(AvatarWaitSeconds);
            }

            avatarImage.Sprite = VelkorSocial.AvatarSprite;
            if (avatarImage.Sprite is null) Log.Info($"Avatar sprite is null for user: {VelkorSocial.UserName}");
            avatarImage.Node.SetActive(avatarImage.Sprite is not null);
        }
        usernameText.Node.SetActive(true);
    }
}
