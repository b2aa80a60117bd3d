namespace Velkor.Game.Levels;

// Who has won, and what the units and the camera do about it.
public partial class Level
{
    /// <summary>The camera's half height when it closes in on a fallen leader.</summary>
    private const float CloseUpSize = 2;

    public virtual bool ShouldRunHome(Unit unit) => levelType == LEVEL_TYPE.DEFENCE && Battle.PlayerWon && unit.IsEnemy;

    /// <summary>The undead do not celebrate.</summary>
    public virtual bool ShouldUnitCheer(Unit unit) =>
        Battle.WinningTeam is { } winner && winner == unit.team && unit.CanCheer() && (winner.IsFriendly || !GameSaveData.IsInEndlessSiegeMode());

    public virtual bool ShouldUnitStandStill(Unit unit) => false;

    /// <summary>The player is asked first, so a battle that both sides lose is lost.</summary>
    protected virtual void UpdateWinCondition()
    {
        if (levelType == LEVEL_TYPE.LAST_MAN_STANDING) JudgeByPopulation(graceSeconds: 1);
        else if (Friends.HasLost()) Battle.Lose();
        else if (Enemies.HasLost()) Battle.Win();
    }

    /// <summary>The side with nobody left loses, once the armies have had time to arrive.</summary>
    protected static void JudgeByPopulation(float graceSeconds)
    {
        if (Time.SinceSceneLoad <= graceSeconds) return;

        if (Friends.Population == 0) Battle.Lose();
        else if (Enemies.Population == 0) Battle.Win();
    }

    protected virtual void EndOfGameCheeringAndStatueFall()
    {
        var winner = Battle.WinningTeam!;
        var loser = winner.enemyTeam;
        if (loser.VipUnitHasDied)
        {
            CloseInOn(loser.GameEndCameraFocus3DPosition());
            return;
        }

        var focus = loser.statue.Exists() ? loser : winner.statue.Exists() ? winner : null;
        FixCameraToPosition(WithViewOnField(focus?.GameEndCameraFocusPosition() ?? 0), 0.1f);
    }

    /// <summary>The nearest x for the camera from which no end of the field is in view.</summary>
    protected static float WithViewOnField(float x)
    {
        var halfView = Battle.GameCamera.ScreenWidth / 2;
        return Maths.Clamp(x, Battle.FieldLeft + halfView, Battle.FieldRight - halfView);
    }

    private static void CloseInOn(Vector3 fallen)
    {
        var view = Battle.GameCamera;
        view.Camera.OrthographicSize = Maths.Lerp(view.Camera.OrthographicSize, CloseUpSize, Time.Delta);

        var halfView = view.ScreenWidth / 2;
        var x = Maths.Clamp(fallen.X, Battle.screenEdgeLeft.X + halfView, Battle.screenEdgeRight.X - halfView);
        view.Node.XY = Maths.Lerp(view.Node.XY, new Vector2(x, fallen.Y + 1), Time.Delta);
    }
}
