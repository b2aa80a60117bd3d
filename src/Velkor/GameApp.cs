namespace Velkor;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    public const string Title = "Velkor: Annals";
}
