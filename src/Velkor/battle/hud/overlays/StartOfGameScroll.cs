/*
 * Puts the level's title, description and goal on the opening scroll and keeps game time at zero
 * meanwhile. Load writes the words, OnStart stops the clock, and Close hides the scroll before it
 * calls GameController.StartGame.
 */
namespace Velkor.Game;

/// <summary>Tells what the battle is about, and holds it until it is closed.</summary>
public sealed class StartOfGameScroll : Component
{
    public Label title = null!, description = null!, objective = null!;
    public Node endlessSiegeSurvivorsDisplay = null!;

    public void Load()
    {
        var level = Level.Instance;
        endlessSiegeSurvivorsDisplay.SetActive(level.GetGameType() == Level.GAME_TYPE.ENDLESS_SIEGE);
        title.Text = Localization.Localize("", level.title);
        description.Text = Localization.Localize("", level.description);
        objective.Text = Localization.Localize("", level.toWin).TrimEnd('.');
        // The label's parent is hidden, so an empty goal takes its icon away too.
        objective.Node.Parent!.SetActive(objective.Text != "");
    }

    public void Close()
    {
        Node.SetActive(false);
        GameController.Instance.StartGame();
    }

    protected override void OnStart() => Time.Scale = 0;
}
