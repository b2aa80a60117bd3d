namespace Velkor.Engine;

/// <summary>A bone at rest, relative to its parent (-1 for none), in picture units.</summary>
public sealed record BoneSetup(int Index, string Name, int Parent, Vector2 Offset, float Angle, Vector2 Scale) : IShared;

/// <summary>A place on a bone for one picture. A rig's slots are drawn in the order of their indices.</summary>
/// <param name="Buries">While it shows a picture, the slots behind it are cut off at the ground.</param>
public sealed record SlotSetup(int Index, string Name, int Bone, string Picture, Color Color, bool IsAdditive, bool Buries) : IShared;

/// <summary>A limb of two bones that turn so that the joint of its tip lies on a target bone.</summary>
/// <param name="Bend">1 swings the middle joint anticlockwise from the line to the target, -1 clockwise.</param>
internal sealed record ChainSetup(int Index, string Name, int Upper, int Lower, int Tip, int Target, int Bend, float Weight) : IShared;
