namespace Velkor.UserInterface;

public static class Credits
{
    public static void BackButton() => SceneLoader.LoadScene(SceneNames.MainMenu);
}
