/*
 * Holds the button actions of the credits screen, which CreditsLayout wires to its buttons.
 */
namespace Velkor.UserInterface;

public static class Credits
{
    public static void BackButton() => SceneLoader.LoadScene(SceneNames.MainMenu);

    public static void PrivacyPolicyButton() => OpenUrl.OpenURL(Links.Find(Links.PrivacyPolicy));

    public static void CommunityButton() => OpenUrl.OpenURL(Links.Find(Links.Community));
}
