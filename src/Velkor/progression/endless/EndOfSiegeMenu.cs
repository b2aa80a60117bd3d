namespace Velkor.UserInterface.Menus;

/// <summary>The scene after a lost night: how long the run lasted, and its gems where the economy pays them at the end.</summary>
public sealed class EndOfSiegeMenu : Component
{
    private const float TrumpetDelay = 1, MusicDelay = 3;

    public Label endOfSiegeText = null!, gemsText = null!;
    public Node gemsPanel = null!;
    public AudioSource trumpet = null!, music = null!;

    public static void MainMenuButton() => SceneLoader.LoadScene(SceneNames.MainMenu);

    protected override void OnStart()
    {
        var nights = EndlessSiegeData.DaysSurvivedInLastRun;
        endOfSiegeText.Text = Terms.Format("Endless/SURVIVED_FOR", nights, Terms.Counted("nights", nights));

        var gems = GemController.GetAggregateGemsForEndlessSiegeRun(nights);
        gemsPanel.SetActive(gems > 0);
        gemsText.SetNumber(gems, prefix: "+");
        if (gems > 0) GemController.GiveAggregateGemsForEndlessSiegeRun(nights);

        After(TrumpetDelay, trumpet.Play);
        After(MusicDelay, music.Play);
    }
}
