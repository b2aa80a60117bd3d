using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

// Calling up risers, one at a time or in waves, and reaping the living.
public sealed partial class Zombie
{
    private const int SmallestWave = 4;
    private const int LargestWave = 10;
    private const int WavesPerExtraRiser = 3;

    /// <summary>The ranged attack raises a riser.</summary>
    public bool isSummoner;

    public float summonCooldown = 5;
    public float summonMinCooldown = 2;
    public int numSummonsTillMinCooldown = 20;

    /// <summary>Raises whole waves, and bares its weak spot while it does.</summary>
    public bool isGiantLichSummoner;

    public string giantLichSummonAnimation = "";

    /// <summary>The ranged attack is a <see cref="ConversionChannel"/>.</summary>
    public bool isAbleToConvert;

    /// <summary>Counted from the end of a channel.</summary>
    public float convertCooldown = 10;

    private float lastSummonTime;
    private int numberOfSummons;
    private int waveNumber;
    private float lastConvertEndTime = float.NegativeInfinity;

    [NotCopied]
    private ConversionChannel? currentConversionChannel;

    /// <summary>A summoner gets quicker with practice.</summary>
    private float SummonGap =>
        Maths.Lerp(summonCooldown, summonMinCooldown, Maths.Clamp01(numberOfSummons / (float)numSummonsTillMinCooldown));

    public bool IsInGiantSummonAnimation() => IsPlayingBefore(0.9f, giantLichSummonAnimation);

    public bool CanGiantLichSummon() => isGiantLichSummoner && !IsAttacking(true) && Time.Now - lastSummonTime > summonCooldown;

    public void GiantLichSummon()
    {
        PlayAnimation(giantLichSummonAnimation, loop: false);
        lastSummonTime = Time.Now;
    }

    public void SpawnRiser()
    {
        Level.Instance.RiserSpawn(team, insideFriendlyArmy: false, unitToSpawnAround: this);
        if (!isSummoner) return;

        numberOfSummons++;
        lastSummonTime = Time.Now;
    }

    public bool CanConvert() => isAbleToConvert && Time.Now - lastConvertEndTime > convertCooldown;

    /// <summary>Only the living can be reaped, and only outside their wall.</summary>
    public bool HasConversionTarget() =>
        ai.target is { type: not Type.STATUE, team: { } side } target && target.X * side.direction >= side.wall.X * side.direction;

    [MemberNotNullWhen(true, nameof(currentConversionChannel))]
    public bool IsChannelingConversion() => currentConversionChannel is not null;

    public void Convert()
    {
        if (!HasConversionTarget()) return;

        currentConversionChannel = Pools.GetEffect<ConversionChannel>("ConversionChannel", Position);
        currentConversionChannel?.ChannelStart(this, ai.target!);
        lastConvertEndTime = Time.Now;
    }

    private void SummonWave()
    {
        waveNumber++;
        var risers = Math.Min(SmallestWave + waveNumber / WavesPerExtraRiser, LargestWave);
        for (var i = 0; i < risers; i++) SpawnRiser();
    }

    private void UpdateConversion()
    {
        if (IsChannelingConversion() && !currentConversionChannel.IsChannelingFor(this)) StopConversion();
    }

    private void StopConversion()
    {
        if (!IsChannelingConversion()) return;

        if (currentConversionChannel.IsChannelingFor(this)) currentConversionChannel.ChannelFinish();
        currentConversionChannel = null;
        lastConvertEndTime = Time.Now;
    }
}
