namespace Velkor;

/// <summary>Which of the game's three homes this run behaves as.</summary>
public enum PlatformKind { Desktop, Phone, Portal }
