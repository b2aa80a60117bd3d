/*
 * Win and Lose both go through End, which records the winner at once and queues DelayedWin or
 * DelayedLose. WinningTeam doubles as the guard: once it is set, further calls to Win or Lose do
 * nothing. DelayedLose stops time, clears the HUD and then shows the defeat screen or quits,
 * depending on the game type.
 */
namespace Velkor.Game;

// The battle is decided once. The result follows a few seconds later, after the statue has fallen.
public sealed partial class GameController
{
    private const float SecondsToResult = 3;

    /// <summary>
    /// CountLostTime is public and also runs from DelayedLose, so this keeps one battle from being
    /// added twice.
    /// </summary>
    private bool playTimeCounted;

    /// <summary>Null while the battle runs.</summary>
    public Team? WinningTeam { get; private set; }

    public bool HasEnded => WinningTeam is not null;

    public bool PlayerWon => WinningTeam is { IsFriendly: true };

    /// <summary>Minutes and seconds, such as 01:15.</summary>
    public static string FormatTime(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public bool GameStillInProgress() => WinningTeam is null;

    public void Win()
    {
        if (!HasEnded) End(FriendlyTeam, DelayedWin);
    }

    public void Lose()
    {
        if (HasEnded) return;

        Log.Info("Lose");
        End(EnemyTeam, DelayedLose);
        if (GameType == Level.GAME_TYPE.TOURNAMENT && Level.Instance.personality is { } opponent) opponent.SayLocalized(opponent.aiWon, "WON");
    }

    public void DelayedLose()
    {
        GameLifeCycleAnalytics.LoseAnalytics();
        ClearTheStage();
        switch (GameType)
        {
            case Level.GAME_TYPE.CAMPAIGN:
                CountLostTime();
                Hud.defeatScreen.SetActive(true);
                break;
            case Level.GAME_TYPE.SAGA:
                Hud.defeatScreen.SetActive(true);
                break;
            default:
                Quit();
                break;
        }
    }

    /// <summary>Adds a battle that was lost or restarted to the campaign's total time, once.</summary>
    public void CountLostTime()
    {
        if (playTimeCounted || GameSaveData.IsCampaignFinished) return;

        playTimeCounted = true;
        GameSaveData.TotalTime += Time.SinceSceneLoad;
        GameSaveData.Save();
    }

    private void End(Team winner, Action result)
    {
        After(SecondsToResult, result);
        WinningTeam = winner;
        // A lost endless night leaves the player's statue standing; a win topples the enemy's in
        // every mode.
        if (winner.IsFriendly || !GameSaveData.IsInEndlessSiegeMode()) ToppleStatueOf(winner.enemyTeam);
    }

    private static void ToppleStatueOf(Team loser)
    {
        if (loser.statue.OrNull() is not { Node.IsActive: true } statue) return;

        // The fall is centred on the collider, or on the statue's own X if it has none.
        var x = statue.Node.GetInChildren<Collider>()?.Bounds.Center.X ?? statue.X;
        if (Pools.GetEffect<StatueDeath>("StatueDeath", new Vector3(x, statue.Y, statue.Y)) is { } fall) statue.Node.SetParent(fall.statueParent);
    }

    /// <summary>
    /// Call this before opening a result screen: it switches off each canvas's direct children, and
    /// would hide a screen among them.
    /// </summary>
    private void ClearTheStage()
    {
        Time.Scale = 0;
        foreach (var canvas in Hud.canvases)
        {
            foreach (var child in canvas.Node.Children) child.SetActive(false);
        }
    }
}
