/*
 * Gathers the flames under its node once, at creation, and sets them all together when told
 * whether the unit is steered.
 */
namespace Velkor.Game.Effects;

/// <summary>The fire on a unit whose skin burns. It blazes up while the unit is being steered.</summary>
public sealed class PyroEffect : Component
{
    private const float ControlledRate = 3;

    public Node? floorTransform;
    public float baseIntensity = 1;
    public float controlledIntensityMultiplier = 3;

    private List<Particles> particleSystems = [];

    public Node? FloorTransform => floorTransform;

    public void SetFloorPosition(Vector3 position) => floorTransform?.Position = position;

    public void SetEffectIntensity(bool isControlled)
    {
        foreach (var flames in particleSystems)
        {
            // Both values are set outright, not multiplied onto the last ones, so repeated calls
            // do not build up.
            flames.MaxScale = isControlled ? controlledIntensityMultiplier : baseIntensity;
            flames.RateScale = isControlled ? ControlledRate : 1;
        }
    }

    protected override void OnCreated()
    {
        // A node assigned beforehand is kept. While this is null, SetFloorPosition does nothing.
        floorTransform ??= Node.Find("floor alternates");
        particleSystems = Node.GetAllInChildren<Particles>(includeInactive: true);
    }
}
