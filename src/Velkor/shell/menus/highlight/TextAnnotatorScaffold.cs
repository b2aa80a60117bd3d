namespace Velkor.UserInterface;

/// <summary>A picture with a line of text over it, seen by a camera of its own and by no other.</summary>
public sealed class TextAnnotatorScaffold(Camera cameraToRenderOn, Image screenshot, Label textToAnnotate) : Component
{
    public readonly Camera cameraToRenderOn = cameraToRenderOn;
    public readonly Image screenshot = screenshot;
    public readonly Label textToAnnotate = textToAnnotate;

    /// <summary>The look of a victory's caption: along the top, clear of the armies.</summary>
    public static TextAnnotatorScaffold Create()
    {
        var root = new Node(nameof(TextAnnotatorScaffold));
        root.Add(new ViewGroup(Views.Preview));
        var camera = root.AddChild("Camera").Add(new Camera { Sees = Views.Preview, Background = Color.Black });

        var canvas = Canvas.CreateFor(camera, "Canvas", parent: root);
        var screenshot = canvas.AddImage("Screenshot").PassThrough().Fill();
        var caption = canvas.AddLine("Caption", Theme.Display with { Size = 84 }).Dock(Edge.Top, 130, (40, 20, 40, 0));
        return root.Add(new TextAnnotatorScaffold(camera, screenshot, caption));
    }
}
