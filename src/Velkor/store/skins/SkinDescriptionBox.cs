namespace Velkor.Store.Skins;

/// <summary>One line of a skin's description: one of its powers.</summary>
public sealed class SkinDescriptionBox : Component
{
    internal Label description = null!;
}
