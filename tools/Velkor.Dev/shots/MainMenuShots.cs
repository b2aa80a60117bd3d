/*
 * Walks through the menus as a player would, by clicking named buttons, and takes a picture at
 * each stop. Each shot starts its own game, and some jump straight to a scene. Visit is the common
 * step of click, wait and snap. It acts on whatever is open, so the order of visits within a shot
 * matters.
 */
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
            // Escape closes the open popup, so that the next button can be reached. None is
            // pressed after "Rate", because the star belongs to the popup which that opens.
            studio.Sim.Press(Key.Escape);
            Visit(studio, "Social", "social");
            studio.Sim.Press(Key.Escape);
            Visit(studio, "Rate", "rate");
            Visit(studio, "Star 3", "feedback");
        });

        yield return new Shot("menu-campaign", studio =>
        {
            studio.StartGame();
            // Slots count from 0 here but from 1 in the buttons' names, so slot 0 is "Slot 1". The
            // third is not saved, and clicking its card leads to the choice of difficulty.
            Save(slot: 0, level: 5, isFinished: false);
            Save(slot: 1, level: 13, isFinished: true);
            studio.Sim.GoToScene(SceneNames.CampaignMenu);
            studio.Snap("slots");
            Visit(studio, "Slot 1/Delete", "delete");
            Visit(studio, "Slot 3/Card", "difficulty");
        });

        yield return new Shot("menu-guide", studio =>
        {
            studio.StartGame();
            studio.Sim.GoToScene(SceneNames.GameGuide);
            foreach (var topic in new[] { "GOLD", "STANCES", "STEERING", "UNITS", "SPELLS", "CONTROLS" })
            {
                Visit(studio, $"Guide/{topic}", topic.ToLowerInvariant());
            }
        });

        yield return new Shot("menu-credits", studio =>
        {
            studio.StartGame();
            studio.Sim.GoToScene(SceneNames.Credits);
            studio.Sim.RunFor(1);
        });

        yield return new Shot("intro", studio =>
        {
            studio.StartGame();
            studio.Sim.GoToScene(SceneNames.Intro);
            for (var subtitle = 1; subtitle <= 8; subtitle++)
            {
                // The first subtitle is pictured at 3 and the others 6 apart, so the eighth comes
                // at 45.
                studio.Sim.RunFor(subtitle == 1 ? 3 : 6);
                studio.Snap($"{subtitle}");
            }
        });
    }

    private static void Save(int slot, int level, bool isFinished)
    {
        // The slot is chosen first, because the calls after it take no slot. Reset clears what an
        // earlier save left in the shared data, and Save must come last to store the new values.
        GameSaveData.SetSaveSlot(slot);
        GameSaveData.Reset();
        (GameSaveData.Level, GameSaveData.IsCampaignFinished, GameSaveData.Time) = (level, isFinished, level * 151);
        GameSaveData.BonusLevelsComplete[13] = isFinished;
        GameSaveData.Save();
    }

    private static void Visit(Studio studio, string button, string picture)
    {
        studio.Sim.Click(button);
        studio.Sim.RunFor(1);
        studio.Snap(picture);
    }
}
