using System.Text.Json.Nodes;
using Velkor.Dev;

namespace Velkor.Tests;

/// <summary>A battle with somebody at the mouse who does as the lesson says.</summary>
public abstract class LessonTest : BattleTest
{
    protected static Hud Hud => Battle.Hud;

    protected static Game.UserInterface Hand => Game.UserInterface.Instance;

    /// <summary>The words in the message box, or nothing.</summary>
    protected static string Prompt => Hud.tutorialMessage.Node.IsActive ? Hud.tutorialMessage.text.Text : "";

    protected static bool IsAsking(string term) => Prompt == Terms.Get(term);

    protected void WaitFor(string term) => Sim.RunUntil(() => IsAsking(term), 20);

    protected void LearnUntil(Func<bool> isThere)
    {
        var pupil = new Pupil(Sim);
        Sim.RunUntil(() => isThere() || pupil.Follow() && isThere(), 120);
    }

    protected void LearnUntil(string term) => LearnUntil(() => IsAsking(term));

    /// <summary>Most of a minute of keys and clicks at random, with now and then a look at the prompt.</summary>
    protected void Mash(int seed)
    {
        Key[] keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Z, Key.X, Key.C, Key.Tab, Key.Space, Key.Q, Key.A, Key.D, Key.W, Key.S];
        var random = new RandomSource(seed);
        var pupil = new Pupil(Sim);
        for (var move = 0; move < 120; move++)
        {
            Sim.Hold(keys[random.Range(0, keys.Length)], random.Range(0, 0.6f));
            if (move % 3 == 0 && Sim.CanClick("Cancel")) Sim.Click("Cancel");
            if (move % 5 == 0) Sim.Click(Screen.Size * new Vector2(random.Range(0.2f, 0.7f), random.Range(0.1f, 0.4f)));
            if (move % 7 == 0) pupil.Follow();
        }
    }

    /// <summary>The lesson steps that analytics has been told of, in order.</summary>
    protected List<string> Funnel()
    {
        var lines = Sim.Profile.ReadText("analytics/events.jsonl").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var steps = lines.Select(line => JsonNode.Parse(line)!).Where(line => (string?)line["name"] == "TutorialStep");
        return [.. steps.Select(step => (string)step["data"]!["detail"]!)];
    }
}
