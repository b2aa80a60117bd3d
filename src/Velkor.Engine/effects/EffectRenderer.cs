namespace Velkor.Engine;

/// <summary>An effect that plays out over time and can put itself away afterwards.</summary>
public abstract class EffectRenderer : Renderer
{
    /// <summary>After a longer hitch an effect goes on from where it was, rather than being missed.</summary>
    private const float LongestStep = 0.25f;

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Deactivates the node once the effect has played and is no longer alive, which returns it to its pool.</summary>
    public bool DeactivateWhenDone { get; set; }

    /// <summary>Whether anything shows, or is still to come.</summary>
    public abstract bool IsAlive { get; }

    /// <summary>Whether it has played since it was enabled: one that is waiting to is not done.</summary>
    private protected bool HasBegun { get; set; }

    private protected float Step => Unscaled ? MathF.Min(Time.RealDelta, LongestStep) : Time.Delta;

    /// <summary>The space for drawing in world coordinates, at the depth of the node.</summary>
    private protected Matrix4x4 WorldPlane => Matrix4x4.CreateTranslation(0, 0, Node.Position.Z);

    /// <summary>Removes all that shows.</summary>
    public abstract void Clear();

    protected override void OnDisabled()
    {
        HasBegun = false;
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (DeactivateWhenDone && HasBegun && !IsAlive) Node.SetActive(false);
    }
}
