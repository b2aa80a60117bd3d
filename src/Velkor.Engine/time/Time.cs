namespace Velkor.Engine;

/// <summary>Game time, which the time scale stretches or stops; real time, which it does not; and the calendar.</summary>
public static class Time
{
    /// <summary>The length of a fixed step, in game seconds.</summary>
    public const float FixedDelta = (float)Step;

    private const double Step = 0.02;

    /// <summary>A longer frame counts as this long, so that a stall is not followed by a burst of fixed steps.</summary>
    private const double LongestFrame = 0.25;

    private static double frameTime;
    private static double stepTime;
    private static double sceneStart;
    private static double real;
    private static float frameDelta;

    /// <summary>How fast game time runs: 0 pauses it, a fraction is slow motion.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game seconds since the process started.</summary>
    public static float Now => (float)ExactNow;

    /// <summary>Game seconds since the last frame, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    /// <summary>Game seconds since the last scene was loaded singly.</summary>
    public static float SinceSceneLoad => (float)Math.Max(0, ExactNow - sceneStart);

    /// <summary>Real seconds from the start of the process to the start of this frame.</summary>
    public static float Real => (float)real;

    /// <summary>Real seconds since the last frame, however long it was.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Real seconds at this very moment, for measuring within a frame.</summary>
    public static double Precise => App.Host.Clock.Seconds;

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies past the last fixed step, from 0 to 1. Drawing interpolates bodies by it.</summary>
    public static float StepFraction => Maths.Clamp01((float)((frameTime - stepTime) / Step));

    public static DateTime UtcNow => App.Host.Clock.UtcNow;

    public static DateTime LocalNow => ToLocal(UtcNow);

    internal static double ExactNow => InFixedStep ? stepTime : frameTime;

    internal static double ExactReal => real;

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Plain(utc), App.Host.Clock.Zone), DateTimeKind.Unspecified);

    public static DateTime ToUtc(DateTime local) =>
        new(Math.Clamp(local.Ticks - App.Host.Clock.Zone.GetUtcOffset(Plain(local)).Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);

    internal static void Start() => real = Precise;

    internal static void BeginFrame()
    {
        var now = Precise;
        var elapsed = now - real;
        var scaled = Math.Min(elapsed, LongestFrame) * Scale;
        real = now;
        RealDelta = (float)elapsed;
        frameTime += scaled;
        frameDelta = (float)scaled;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if one is due, else returns to frame time.</summary>
    internal static bool NextFixedStep()
    {
        const double roundingSlack = 1e-9;
        InFixedStep = Scale > 0 && stepTime + Step <= frameTime + roundingSlack;
        if (InFixedStep) stepTime += Step;
        return InFixedStep;
    }

    internal static void RestartSceneClock() => sceneStart = frameTime;

    private static DateTime Plain(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
}
