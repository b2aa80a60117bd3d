namespace Velkor.Engine;

public sealed partial class Skeleton
{
    private readonly List<(SkeletonAnimation Animation, float Time, float Alpha)> overlays = [];
    private readonly List<(int Channel, Vector4 Value, bool Adds)> overrides = [];
    private PoseValues pose;
    private PoseValues beneathTrack;
    private PoseValues incoming;
    private Matrix3x2[] placedBones;
    private bool poseIsStale;

    /// <summary>How many times the pose has been worked out. That happens only when it is drawn or read, and has changed.</summary>
    public int PoseCount { get; private set; }

    internal PoseValues Pose
    {
        get
        {
            if (poseIsStale) Repose();
            return pose;
        }
    }

    /// <summary>Shows one moment of an animation over all tracks, without events, until the next advance.</summary>
    public void Overlay(SkeletonAnimation animation, float time, float alpha = 1)
    {
        overlays.Add((animation, Maths.Clamp(time, 0, animation.Duration), alpha));
        MarkPoseStale();
    }

    /// <summary>Stands still in one moment of an animation, in place of whatever played, without events.</summary>
    public TrackEntry Hold(string animation, float time)
    {
        var held = Rig.GetAnimation(animation);
        ClearTracks();
        var entry = Play(0, held);
        entry.TimeScale = 0;
        entry.MoveTo(Maths.Clamp(time, 0, held.Duration));
        return entry;
    }

    internal void MarkPoseStale() => poseIsStale = true;

    internal void Override(int channel, Vector4 value, bool adds)
    {
        overrides.Add((channel, value, adds));
        MarkPoseStale();
    }

    /// <summary>In picture units from the skeleton's origin.</summary>
    internal Matrix3x2 Placed(int bone)
    {
        if (poseIsStale) Repose();
        return placedBones[bone];
    }

    private void DropOverrides()
    {
        if (overlays.Count + overrides.Count == 0) return;

        overlays.Clear();
        overrides.Clear();
        MarkPoseStale();
    }

    /// <summary>The pose depends on nothing but the tracks as they stand, so it is the same however seldom it is asked for.</summary>
    private void Repose()
    {
        pose.Reset();
        foreach (var entry in tracks)
        {
            if (entry is not null) ApplyEntry(entry);
        }
        foreach (var (animation, time, alpha) in overlays) animation.Apply(pose, time, alpha);
        foreach (var (channel, value, adds) in overrides) pose.Channels[channel] = adds ? pose.Channels[channel] + value : value;

        PoseSolver.Solve(Rig.Anatomy, pose, placedBones);
        poseIsStale = false;
        PoseCount++;
    }

    /// <summary>
    /// Each side of a cross-fade is laid over the lower tracks on its own, so a bone that both move never dips towards those.
    /// </summary>
    private void ApplyEntry(TrackEntry entry, bool isFadingOut = false)
    {
        var progress = entry.MixProgress;
        if (progress >= 1)
        {
            entry.Animation.Apply(pose, entry.AnimationTime, entry.Alpha);
            return;
        }

        if (!isFadingOut) beneathTrack.CopyFrom(pose);
        ApplyEntry(entry.FadingOut!, isFadingOut: true);
        incoming.CopyFrom(beneathTrack);
        entry.Animation.Apply(incoming, entry.AnimationTime, entry.Alpha);
        pose.BlendTowards(incoming, progress);
    }
}
