namespace Velkor.Game.Entities;

/// <summary>Stone decides nothing.</summary>
public sealed class StatueAi(Unit statue) : Ai(statue)
{
    public override void Update() { }
}

/// <summary>Nor does timber.</summary>
public sealed class BarricadeAi(Unit barricade) : Ai(barricade)
{
    public override void Update() { }
}
