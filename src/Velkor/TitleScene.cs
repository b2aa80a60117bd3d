namespace Velkor;

/// <summary>The logo, and a button that leaves the game.</summary>
internal static class TitleScene
{
    public const string Name = "Title";

    public static void Build()
    {
        Camera.CreateMain(Color.Hex("#2f2139"));
        var canvas = Canvas.CreateOverlay("Title");
        canvas.AddImage("Vignette", "ui/vignette").Fill();

        var column = canvas.AddBox("Column").Column(32);
        column.AddImage("Logo", "ui/logo");
        column.AddButton("Quit", "ui/button@button-amber", () => App.Quit()).Sized(200, 76).AddIcon("Icon", "icons/exit", 44);
    }
}
