/*
 * Switches between the guide's panels and leaves the guide for other scenes. Panels are found by
 * their tag, not held in a list, and the two navigation methods do nothing outside the guide's
 * scene.
 */
namespace Velkor.UserInterface;

/// <summary>Panels that explain the game, one at a time. <see cref="GameGuideLayout"/> composes it.</summary>
public sealed class GameGuide : Component
{
    public const string PanelTag = "Panel";

    public Node defaultPanel = null!;

    public static bool IsOnGameGuideScene() => Scenes.Active.Name == SceneNames.GameGuide;

    public static void PickPanel(Node panel)
    {
        // The chosen panel usually carries the tag too, so it has to be switched on after this
        // loop.
        foreach (var other in Scenes.FindAllTagged(PanelTag)) other.SetActive(false);
        panel.SetActive(true);
    }

    public static void BackButton()
    {
        if (IsOnGameGuideScene()) SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public static void OpenCredits()
    {
        if (IsOnGameGuideScene()) SceneLoader.LoadScene(SceneNames.Credits);
    }

    /// <summary>
    /// The layout builds its panels hidden, so defaultPanel must be set before this runs.
    /// </summary>
    protected override void OnStart() => PickPanel(defaultPanel);
}
