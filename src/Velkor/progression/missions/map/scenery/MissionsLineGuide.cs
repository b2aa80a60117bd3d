namespace Velkor.UserInterface;

/// <summary>The road passes through this node, after the guides before it in the tree.</summary>
public sealed class MissionsLineGuide : Component;
