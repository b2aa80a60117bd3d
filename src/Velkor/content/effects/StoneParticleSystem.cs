namespace Velkor.Game.Effects;

/// <summary>The chips of every statue and barricade in the battle, thrown by one emitter that goes where it is needed.</summary>
public sealed class StoneParticleSystem : Component
{
    private Particles particleSystem = null!;

    public static StoneParticleSystem? instance { get; private set; }

    public static StoneParticleSystem Create()
    {
        var node = new Node(nameof(StoneParticleSystem));
        node.Add(new Particles("stone-chips") { PlayOnEnable = false, SortingLayer = SortingLayer.Stage, Order = 1 });
        return node.Add<StoneParticleSystem>();
    }

    /// <param name="length">The chips start anywhere this far up from the place.</param>
    public void Emit(Vector3 place, int count, float length = 1)
    {
        Node.Position = place + new Vector3(0, length / 2, 0);
        particleSystem.Scatter = new Vector2(0, length);
        particleSystem.Emit(count);
    }

    protected override void OnCreated()
    {
        particleSystem = Node.Require<Particles>();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
