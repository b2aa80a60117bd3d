/*
 * Keeps an emitter's particles in the order they were added, and drops the dead in one pass that
 * runs only once the earliest death is due.
 */
using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>The living particles of one emitter, oldest first.</summary>
internal sealed class ParticleSwarm(ParticleEmitter emitter)
{
    private readonly List<Particle> particles = [];
    /// <summary>
    /// Never later than the first death. After Clear it may be too early, which costs one needless
    /// pass.
    /// </summary>
    private double nextDeath = double.PositiveInfinity;

    public ParticleEmitter Emitter => emitter;

    /// <summary>
    /// A view of the list's own storage: do not hold it across Add, RemoveDead or Clear.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>The fraction of a particle that the emitter's rate has earned towards the next.</summary>
    public float Owed { get; set; }

    public void Add(in Particle particle)
    {
        particles.Add(particle);
        nextDeath = Math.Min(nextDeath, particle.Dies);
    }

    public void RemoveDead(double now)
    {
        if (now < nextDeath) return;

        nextDeath = double.PositiveInfinity;
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref readonly var particle in all)
        {
            if (particle.Dies <= now) continue;

            nextDeath = Math.Min(nextDeath, particle.Dies);
            // The write place never passes the read place, so no unread particle is overwritten
            // and the order stays.
            all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    public void Clear()
    {
        particles.Clear();
        Owed = 0;
    }
}
