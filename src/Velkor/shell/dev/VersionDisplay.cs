namespace Velkor;

/// <summary>Writes the game's version on its node's label.</summary>
public sealed class VersionDisplay : Component
{
    public static string Version => typeof(GameApp).Assembly.GetName().Version!.ToString(3);

    protected override void OnStart() => Node.Require<Label>().Text = $"v {Version}";
}
