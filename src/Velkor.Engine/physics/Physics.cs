namespace Velkor.Engine;

/// <summary>The fixed step of all bodies and sensors.</summary>
public static class Physics
{
    public static Vector2 Gravity => new(0, -9.81f);

    internal static List<Body> Bodies { get; } = [];

    internal static void Step()
    {
        foreach (var body in Bodies) body.Step();
        Contacts.Step();
    }

    /// <summary>Puts the bodies where they are to be drawn, until the result is disposed. Rules never see these places.</summary>
    internal static BetweenSteps ShowBetweenSteps()
    {
        foreach (var body in Bodies) body.ShowBetweenSteps();
        return default;
    }

    internal readonly struct BetweenSteps : IDisposable
    {
        public void Dispose()
        {
            foreach (var body in Bodies) body.ReturnToStep();
        }
    }
}
