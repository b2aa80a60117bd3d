namespace Velkor.Game.Levels;

/// <summary>The enemy attacks from the first moment. After sunset the battle is won once its army is gone, or soon in any case.</summary>
public sealed class LastAmbushLevel : SunsetLevel
{
    private const float SecondsOfTwilight = 30;

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        SinkSun();
        Enemies.Attack();
    }

    protected override void UpdateWinCondition()
    {
        if (Friends.HasLost()) Battle.Lose();
        else if (HasSunSet && Enemies.militaryPopulation <= 0 || timeElapsed > timeForSunToSet + SecondsOfTwilight) Battle.Win();
    }
}
