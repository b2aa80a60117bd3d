namespace Velkor.Engine;

/// <summary>A marked moment of an animation, such as the instant a blow lands. A text or number that is not given is "" or 0.</summary>
public sealed record SkeletonEvent(float Time, string Name, string Text = "", float Number = 0) : IShared;
