/*
 * Builds the profile popup: a badge with the player's picture and name, a short text, and the
 * buttons of the games service. SocialAvatarView drives the badge and SocialMenuController the
 * buttons, so nothing here depends on whether the player is signed in.
 */
namespace Velkor.Social;

public static class SocialMenuLayout
{
    private const float AvatarSize = 104;
    private const float ButtonWidth = 340;

    public static Popup Build(SceneObject parent)
    {
        Popup popup = null!;
        popup = parent.AddPopup("Social Menu", "Menu/PROFILE", () => popup.Close(), width: 560);

        var badge = popup.Body.AddBox("Player Badge").Column(Theme.TinyGap);
        var avatar = badge.AddImage("Avatar").KeepAspect().Square(AvatarSize);
        var name = badge.AddLine("Name", Theme.Heading).AtMost(ButtonWidth);
        // The name is a player's own text, so any markup in it is shown as plain characters.
        name.RichText = false;
        badge.Add(new SocialAvatarView(name, avatar));

        popup.Body.AddText("Menu/PROFILE_ABOUT", Theme.Note);
        var buttons = popup.Body.AddBox("Buttons").Sized(ButtonWidth).Column(Theme.SmallGap, stretch: true);
        // The buttons are set before the controller joins the node, because its OnEnabled already
        // uses all three.
        popup.Node.Add(new SocialMenuController
        {
            signInButton = buttons.AddTextButton("Sign In", "Menu/SIGN_IN", tone: Tone.Amber, icon: "profile"),
            achievementsButton = buttons.AddTextButton("Achievements", "Achievements/TITLE", icon: "medal"),
            leaderboardButton = buttons.AddTextButton("Leaderboards", "Social/LEADERBOARDS", icon: "leaderboard"),
        });
        return popup;
    }
}
