namespace Velkor.Game.Effects;

/// <summary>Stays with a unit without taking on its size or its facing.</summary>
public sealed class FollowUnit : Component
{
    public Unit? unit;
    public Vector3 offset;

    protected override void OnFrame()
    {
        if (unit.Exists()) Node.Position = new Vector3(unit.X, unit.Y, unit.Y) + offset;
    }
}
