/*
 * Starts the whole app without a window, gathers the findings of three linters and the app's own
 * errors into one list, and turns that list into console lines and an exit code.
 */
using System.CommandLine;
using Velkor.Desktop;

namespace Velkor.Dev;

internal sealed class LintVerb : IVerb
{
    public Command Describe()
    {
        var command = new Command("lint", "Loads every asset and checks every reference, term and sound name");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        sim.Start();
        var problems = AssetLinter.Run();
        problems.AddRange(AnimationEventLinter.Run());
        problems.AddRange(SoundNameLinter.Run());
        // Errors are read last, so those raised while the linters ran count too.
        problems.AddRange(sim.Errors.Distinct());

        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine($"{sim.AssetFiles.List("").Count} files, {problems.Count} problems");
        return problems.Count == 0 ? 0 : CommandLines.Failed;
    }
}
