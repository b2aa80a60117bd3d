/*
 * Plays random input through a windowless app, one fresh app for each seed, and prints each report
 * as JSON on standard output. Errors and the list of places never reached go to standard error,
 * which keeps the JSON stream parseable. The exit code depends on the reports alone.
 */
using System.CommandLine;
using System.Text.Json;
using Velkor.Desktop;
using Velkor.Game.Levels;

namespace Velkor.Dev;

internal sealed class MonkeyVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 1, Description = "How many monkeys to send, counting up from --seed" };
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 5, Description = "Simulated minutes for each" };
        var profile = new Option<MonkeyProfile>("--profile") { HelpName = "empty|rich", Description = "A first launch, or a player some weeks in" };

        var command = new Command("monkey", "Random clicks, drags and keys through the whole app, and a line of JSON for each seed")
        {
            seed, seeds, minutes, profile,
        };
        // Math.Max makes zero or a negative count still play one seed; --seed 5 --seeds 3 plays 5,
        // 6 and 7.
        command.SetAction(given => Run(
            Enumerable.Range(given.GetValue(seed), Math.Max(1, given.GetValue(seeds))), given.GetValue(minutes), given.GetValue(profile)));
        return command;
    }

    private static int Run(IEnumerable<int> seeds, double minutes, MonkeyProfile profile)
    {
        var isClean = true;
        // Shared by all seeds: a scene or mode counts as unseen only if no seed got there.
        var (scenes, modes) = (new HashSet<string>(), new HashSet<string>());
        foreach (var seed in seeds)
        {
            using var sim = new HeadlessApp(typeof(GameApp).Assembly);
            var monkey = new Monkey(sim, seed, profile);
            var errors = 0;
            // Subscribed before Play, which raises the errors. The counter belongs to one seed, so
            // each seed prints its first ten errors and stays silent about the rest.
            monkey.ErrorFound += error =>
            {
                if (errors++ < 10) Console.Error.WriteLine($"[seed {seed}] {error}");
            };
            var report = monkey.Play(minutes);
            Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
            // One unclean report fails the whole run, but later seeds still play.
            isClean &= report.IsClean;
            scenes.UnionWith(report.ScenesVisited);
            modes.UnionWith(report.Modes);
        }

        // The scenes as the last launch registered them; the developers' own is out of a player's reach.
        var unseen = Scenes.Names.Where(scene => scene != SceneNames.Developer && !scenes.Contains(scene))
            .Concat(Enum.GetNames<Level.GAME_TYPE>().Where(mode => !modes.Contains(mode)))
            .ToList();
        if (unseen.Count > 0) Console.Error.WriteLine($"Never reached: {string.Join(", ", unseen)}");
        return isClean ? 0 : CommandLines.Failed;
    }
}
