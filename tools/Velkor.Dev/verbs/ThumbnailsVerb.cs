/*
 * Draws an SVG icon for each statue skin that refers to a template, with one scale and offset for
 * them all. The app has to be started first, because both the skins and their templates come from
 * its assets.
 */
using System.CommandLine;

namespace Velkor.Dev;

internal sealed class ThumbnailsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { DefaultValueFactory = _ => "assets/art/statue-icons" };
        // Needs its default of 1, as an absent float option would otherwise read as 0; for the two
        // offsets below, 0 is right.
        var scale = new Option<float>("--scale") { Description = "How close to come", DefaultValueFactory = _ => 1 };
        var x = new Option<float>("--x") { Description = "Moves the view right, in picture units" };
        var y = new Option<float>("--y") { Description = "Moves the view up" };
        var command = new Command("thumbnails", "Draws the icon of every statue skin from its template") { folder, scale, x, y };
        command.SetAction(line => Run(line.GetValue(folder)!, line.GetValue(scale), new Vector2(line.GetValue(x), line.GetValue(y))));
        return command;
    }

    private static void Run(string folder, float scale, Vector2 offset)
    {
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        sim.Start();
        Directory.CreateDirectory(folder);
        foreach (var skin in Assets.Keys<StatueSkin>().Select(Assets.Get<StatueSkin>))
        {
            // A skin without a template gets no file.
            if (skin.statuePrefabReference is not { } statue) continue;

            // Named after the last part of the template's key, not after the skin: a key ending in
            // /Lion gives Lion.svg, and skins that share a template share the file.
            var file = Path.Combine(folder, $"{Path.GetFileName(statue.Key)}.svg");
            File.WriteAllText(file, StatueThumbnailGenerator.Photograph(statue.Get(), scale, offset));
            Console.WriteLine(file);
        }
    }
}
