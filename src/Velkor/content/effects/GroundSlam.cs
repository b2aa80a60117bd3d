namespace Velkor.Game.Effects;

/// <summary>Marks the dust and stones of a giant's blow, which the giant moves to where the blow lands.</summary>
public sealed class GroundSlam : Component;
