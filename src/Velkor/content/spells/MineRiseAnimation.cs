namespace Velkor.Game.Spells;

/// <summary>Added to a new mine: its rock bursts out at once, and its gold shudders up after it.</summary>
public sealed class MineRiseAnimation : Component
{
    private const float RockSeconds = 0.1f;

    /// <summary>Powers of the time, so that both start with a jolt.</summary>
    private const float GoldCurve = 0.2f, RockCurve = 0.3f;

    public float animationLength = 2;
    public float shakeFrequency = 40;
    public float shakeAmplitude = 0.08f;

    private Mine _mine = null!;
    private float _t;
    private float _originalRockScale = 1;

    protected override void OnCreated()
    {
        _mine = Node.Require<Mine>();
        _originalRockScale = _mine.rocksSprite.Node.LocalScale.X;
        Pose();
    }

    protected override void OnLateFrame()
    {
        Pose();
        if (_t > animationLength) Destroy();
        _t += Time.Delta;
    }

    private void Pose()
    {
        var progress = Maths.Clamp01(_t / animationLength);
        _mine.goldToScale.SetScale(MathF.Pow(progress, GoldCurve) * _mine.GoalScale());
        _mine.goldToScale.At((progress - 1) * shakeAmplitude * MathF.Sin(_t * shakeFrequency), 0);
        _mine.rocksSprite.Node.SetScale(_originalRockScale * Maths.Clamp01(MathF.Pow(_t / RockSeconds, RockCurve)));
    }
}
