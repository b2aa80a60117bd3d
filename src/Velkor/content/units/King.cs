namespace Velkor.Game.Entities;

/// <summary>Nothing knocks a king off his feet.</summary>
public sealed class King : Unit
{
    public override void Stun(float t, bool shouldFall) { }
}
