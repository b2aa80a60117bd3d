/*
 * Plays real levels in the simulation and takes pictures at chosen moments. For the lessons, Learn
 * starts a level and lets a Pupil follow the prompts, stopping at each new one. The boss scenes
 * besiege and break the last statue, then leave the timing to Film, which runs and snaps in turn.
 * All of them need PrepareGame first, and read the running battle through GameController.Instance.
 */
namespace Velkor.Dev;

/// <summary>Every prompt of the lessons as a new player meets it, and the scenes of the last battle.</summary>
internal sealed class LessonShots : IShotSource
{
    private static Hud Hud => GameController.Instance.Hud;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("lesson-first", studio => Learn(studio, "Levels/Level1", prompts: 8));
        yield return new Shot("lesson-ambush", studio => Learn(studio, "Levels/Level2", prompts: 6));
        yield return new Shot("lesson-archer", studio => Learn(studio, "Levels/Level3", prompts: 7));
        yield return new Shot("lesson-range", studio => Learn(studio, "Levels/Tests/ZedovuraTutorial", prompts: 3));
        yield return new Shot("boss-entrance", Entrance);
        yield return new Shot("boss-ending", Ending);
    }

    private static void Learn(Studio studio, string level, int prompts)
    {
        var sim = studio.Sim;
        studio.PrepareGame();
        sim.StartBattle(level);

        var pupil = new Pupil(sim);
        var shown = "";
        for (var number = 1; number <= prompts; number++)
        {
            // The condition does the playing as well: each time it finds no new prompt, it lets
            // the pupil act. During the wait below nobody follows, so the prompt is pictured
            // before it is obeyed.
            sim.RunUntil(FollowToTheNextPrompt, 60);
            shown = Hud.tutorialMessage.text.Text;
            sim.RunFor(2.6);
            studio.Snap($"{number}");
        }

        bool FollowToTheNextPrompt()
        {
            // A prompt counts as new only if its text differs from the last one pictured, so one
            // that stays up is not taken twice.
            if (Hud.tutorialMessage.Node.IsActive && Hud.tutorialMessage.text.Text != shown) return true;

            pupil.Follow();
            return false;
        }
    }

    private static void Entrance(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.BesiegeLastStatue();
        GameController.Instance.GameCamera.SetCameraPosition(GameController.Instance.FieldRight, 1);
        Film(studio, ("1-statue", 1));
        studio.Sim.BreakLastStatue();
        Film(studio, ("2-seams", 3), ("3-rays", 2), ("4-burst", 0.6), ("5-hand", 1.6), ("6-slam", 1.5));
        Film(studio, ("7-roar", 2.8), ("8-back", 0.8), ("9-gate", 3.3), ("9-in", 3.4));
    }

    private static void Ending(Studio studio)
    {
        var sim = studio.Sim;
        studio.PrepareGame();
        sim.BesiegeLastStatue();
        sim.BreakLastStatue();
        var boss = sim.WaitForBoss();
        sim.RunFor(5);
        boss.Kill();
        Film(studio, ("1-dazed", 1.5), ("2-charge", 5), ("3-grab", 2.8), ("4-struggle", 2));

        // Follow's result, ignored in Learn, drives this loop: a frame runs after each true, and
        // the first false ends it. Only then does the filming go on.
        var pupil = new Pupil(sim);
        while (pupil.Follow()) sim.Frame();
        Film(studio, ("5-thrust", 0.15), ("6-fall", 2.3), ("7-hero", 4), ("8-curtain", 3.6));
    }

    /// <summary>
    /// Each number is the wait since the picture before, not since the start. After the statue
    /// breaks, 3, 2 and 0.6 put the pictures at 3, 5 and 5.6, so changing one wait moves all later
    /// pictures.
    /// </summary>
    private static void Film(Studio studio, params (string Name, double After)[] pictures)
    {
        foreach (var (name, after) in pictures)
        {
            studio.Sim.RunFor(after);
            studio.Snap(name);
        }
    }
}
