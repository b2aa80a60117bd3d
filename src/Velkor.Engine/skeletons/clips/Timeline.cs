namespace Velkor.Engine;

/// <summary>What a timeline changes: a bone's angle, offset or scale, a slot's colour or picture, or the weight of a chain.</summary>
public enum TimelineKind { Angle, Offset, Scale, Color, Picture, ChainWeight }

/// <summary>The course of one property of one bone, slot or chain through an animation.</summary>
public abstract class Timeline(TimelineKind kind, string target)
{
    public TimelineKind Kind => kind;

    /// <summary>The name of the bone, slot or chain.</summary>
    public string Target => target;
}
