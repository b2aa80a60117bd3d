namespace Velkor;

/// <summary>The logo, and a button that leaves the game.</summary>
internal static class TitleScene
{
    public const string Name = "Title";

    public static void Build()
    {
        Camera.CreateMain(Color.Hex("#2f2139"));
        new Node("Logo").At(0, 1).Add(new SpriteRenderer("ui/logo")).Node.SetScale(1.4f);
    }
}
