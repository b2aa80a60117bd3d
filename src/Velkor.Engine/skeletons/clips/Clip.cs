namespace Velkor.Engine;

/// <param name="MovesBones">False for a key that only raises events or changes slots.</param>
internal sealed record ClipKey(float Time, Stance Stance, bool MovesBones, Ease? Ease, SkeletonEvent[] Events);

/// <summary>An animation as it is written, for any rig that has some of the bones it names.</summary>
/// <param name="Only">The bones to which it is confined, with all below them; empty for no limit.</param>
/// <param name="Lags">The seconds by which some bones trail the keys.</param>
internal sealed record Clip(ClipKey[] Keys, float Duration, bool IsCycle, bool IsAdditive, string[] Only, Dictionary<string, float> Lags);
