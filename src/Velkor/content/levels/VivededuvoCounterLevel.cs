namespace Velkor.Game.Levels;

/// <summary>An army gathers and waits until sunset, or until any of it is hurt. All of it must fall; its statue counts for nothing.</summary>
public sealed class VivededuvoCounterLevel : SunsetLevel
{
    private bool hasBeenAgroed;

    public override void LoadMusic() => PlayMusic(addressableMusicReference, loop: false);

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        if (HasSun) SinkSun();

        hasBeenAgroed |= Enemies.lastTeamDamagedTime > 0;
        if (HasSunSet || hasBeenAgroed) Enemies.Attack();
        else Enemies.Defend();
    }

    protected override void UpdateWinCondition()
    {
        if (Friends.HasLost()) Battle.Lose();
        else if (Enemies.militaryPopulation == 0 && !hasMoreSpawnGroupsToSpawn) Battle.Win();
    }
}
