/*
 * Writes three SVG files for each chosen sitter: a bust on a medallion, a bare bust and a full
 * figure. The app is started first and stays alive until the last drawing is done. Each path is
 * printed once its file is written.
 */
using System.CommandLine;

namespace Velkor.Dev;

internal sealed class PortraitsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { DefaultValueFactory = _ => "assets/art/portraits" };
        var names = new Argument<string[]>("NAME") { Arity = ArgumentArity.ZeroOrMore, Description = "Only these sitters" };
        var command = new Command("portraits", "Draws the opponents' portraits from the cast") { folder, names };
        command.SetAction(line => Run(line.GetValue(folder)!, line.GetValue(names) ?? []));
        return command;
    }

    private static void Run(string folder, string[] names)
    {
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        sim.Start();
        Directory.CreateDirectory(folder);
        // No names means every sitter. Names must match exactly, case included; one that matches
        // nobody is passed over silently.
        foreach (var sitter in PortraitSitters.All.Where(sitter => names.Length == 0 || names.Contains(sitter.Name)))
        {
            Write($"{sitter.Name}.svg", PortraitPhotographer.Bust(sitter, onMedallion: true));
            Write($"{sitter.Name}-bare.svg", PortraitPhotographer.Bust(sitter, onMedallion: false));
            Write($"{sitter.Name}-full.svg", PortraitPhotographer.Full(sitter));
        }

        // Replaces a file of the same name, so a repeated run refreshes the folder.
        void Write(string name, string svg)
        {
            var file = Path.Combine(folder, name);
            File.WriteAllText(file, svg);
            Console.WriteLine(file);
        }
    }
}
