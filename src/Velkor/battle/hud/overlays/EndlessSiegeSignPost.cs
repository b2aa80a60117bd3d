namespace Velkor.Game;

/// <summary>Marks the text in a landscape on which the endless mode writes the number of the night.</summary>
public sealed class EndlessSiegeSignPost : Component;
