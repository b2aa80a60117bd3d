namespace Velkor.UserInterface.Menus;

public sealed partial class ArmoryMenu : Component
{
    /// <summary>The armory was opened from the campaign map, and not on the way to or from a battle.</summary>
    public static bool justCameFromMap { get; set; }
}
