namespace Velkor.Engine;

/// <summary>Moves its node in the plane by forces, drag and gravity. Bodies pass through each other; writing a position teleports.</summary>
public sealed class Body : Component
{
    private Vector2 force;
    private Vector2 stepStart;
    private Vector2 stepEnd;
    private bool isShownBetweenSteps;

    public float Mass { get; set; } = 1;

    public float Drag { get; set; }

    public float GravityScale { get; set; }

    /// <summary>A kinematic body keeps its velocity, whatever the forces, drag and gravity.</summary>
    public bool IsKinematic { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity { get; set; }

    public float Speed => Velocity.Length();

    /// <summary>Where the node is drawn this frame, between its last two steps. A camera that follows the body should follow this.</summary>
    public Vector3 ShownPosition => Node.Parent?.ToWorld(ShownLocalPosition) ?? ShownLocalPosition;

    /// <summary>How far the last step moved the body, in the world.</summary>
    internal Vector2 Travel { get; private set; }

    private bool IsWhereItStepped => Node.LocalPosition.XY() == stepEnd;

    private Vector3 ShownLocalPosition =>
        IsWhereItStepped ? Vector2.Lerp(stepStart, stepEnd, Time.StepFraction).WithZ(Node.LocalPosition.Z) : Node.LocalPosition;

    /// <summary>Forces add up, whenever they are given, and act for the next step only.</summary>
    public void AddForce(Vector2 push)
    {
        if (IsRunning && !IsKinematic) force += push;
    }

    internal void Step()
    {
        const float dt = Time.FixedDelta;
        if (!IsKinematic) Velocity = (Velocity + dt * (force / Mass + Physics.Gravity * GravityScale)) / (1 + dt * Drag);
        force = default;

        stepStart = Node.LocalPosition.XY();
        Travel = Velocity * dt;
        if (Travel != default) Node.XY += Travel;
        if (AngularVelocity != 0) Node.LocalAngle += AngularVelocity * dt;
        stepEnd = Node.LocalPosition.XY();
    }

    internal void ShowBetweenSteps()
    {
        isShownBetweenSteps = stepStart != stepEnd && IsWhereItStepped;
        if (isShownBetweenSteps) Node.LocalPosition = ShownLocalPosition;
    }

    internal void ReturnToStep()
    {
        if (isShownBetweenSteps) Node.LocalPosition = stepEnd.WithZ(Node.LocalPosition.Z);
        isShownBetweenSteps = false;
    }

    protected override void OnEnabled()
    {
        stepStart = stepEnd;
        Travel = default;
        Physics.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        Physics.Bodies.Remove(this);
        force = default;

        // What comes back from a pool starts at rest.
        if (!Node.IsActive) (Velocity, AngularVelocity) = (default, 0);
    }
}
