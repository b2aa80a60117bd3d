namespace Velkor.UserInterface;

/// <summary>Turns its node by a random number of degrees each frame.</summary>
public sealed class SimpleSpinRandomized : Component
{
    public float minSpeed, maxSpeed;
    public bool constantlyRandom, randomizeDirectionOnStart;

    /// <summary>The chance of turning the other way.</summary>
    public int percentChanceOfRandom = 10;

    private float speed;

    protected override void OnStart()
    {
        if (randomizeDirectionOnStart && Rng.Cosmetic.Range(0, 100) < percentChanceOfRandom) (minSpeed, maxSpeed) = (-minSpeed, -maxSpeed);
        speed = Rng.Cosmetic.Range(minSpeed, maxSpeed);
    }

    protected override void OnFrame()
    {
        if (constantlyRandom) speed = Rng.Cosmetic.Range(minSpeed, maxSpeed);
        Node.LocalAngle += speed;
    }
}
