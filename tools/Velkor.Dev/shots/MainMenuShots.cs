namespace Velkor.Dev;

/// <summary>The title screen, and the pages that it leads to.</summary>
internal sealed class MainMenuShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("menu-main", studio =>
        {
            studio.StartGame();
            studio.Sim.RunFor(2);
            studio.Snap("title");
            Visit(studio, "Play", "modes");
            Visit(studio, "Tournament", "sure");
        });

        yield return new Shot("menu-popups", studio =>
        {
            studio.StartGame();
            studio.Sim.RunFor(2);
            Visit(studio, "Corner/Settings", "settings");
            Visit(studio, "Language", "language");
            studio.Sim.Press(Key.Escape);
            Visit(studio, "Social", "social");
            studio.Sim.Press(Key.Escape);
            Visit(studio, "Rate", "rate");
            Visit(studio, "Star 3", "feedback");
        });
    }

    private static void Visit(Studio studio, string button, string picture)
    {
        studio.Sim.Click(button);
        studio.Sim.RunFor(1);
        studio.Snap(picture);
    }
}
