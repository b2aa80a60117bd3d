namespace Velkor.Game.Levels;

/// <summary>A mission to be watched: both armies charge, and the last one standing wins.</summary>
public sealed class SandboxLevel : SagaLevel
{
    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        Friends.Attack();
        Enemies.Attack();

        var bothHaveArmies = Friends.militaryPopulation > 0 && Enemies.militaryPopulation > 0;
        var middle = (bothHaveArmies ? Friends.AverageMilitaryPositionX + Enemies.AverageMilitaryPositionX : Friends.wall.X + Enemies.wall.X) / 2;
        FixCameraToPosition(middle, 1);
    }

    protected override void UpdateWinCondition() => JudgeByPopulation(graceSeconds: 2);
}
