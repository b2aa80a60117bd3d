/*
 * Lets a bot play every campaign level, the bonus levels numbered on after the standard ones, and
 * takes three pictures on the way. `Play` opens the battle and snaps the scroll, which must be
 * closed before the bot starts. From there `PlayUntil` advances the battle and `Look` moves the
 * camera and snaps.
 */
namespace Velkor.Dev;

/// <summary>Each level of the campaign as the bot plays it: its scroll, the enemy's end of the field, and the thick of the fight.</summary>
internal sealed class CampaignLevelShots : IShotSource
{
    private const float SecondsToMuster = 70;
    private const float MeleeDistance = 3;

    private static GameController Battle => GameController.Instance;

    public IEnumerable<Shot> Shots() =>
        Enumerable.Range(1, GameSaveData.StandardLevelCount + GameSaveData.BonusLevelCount)
            .Select(number => new Shot($"level-{number:00}", studio => Play(studio, number)));

    private static void Play(Studio studio, int number)
    {
        var sim = studio.Sim;
        studio.StartGame();
        CampaignPlayer.ArriveAt(number);
        sim.OpenBattle($"Levels/Level{number}");
        sim.RunFor(1);
        studio.Snap("1-scroll");

        Battle.Hud.startOfGameScroll.Close();
        var bot = new Bot(sim);
        PlayUntil(() => Time.SinceSceneLoad > SecondsToMuster && !Level.Instance.IsGuidingThePlayer);
        Look(Battle.FieldRight, "2-enemy");
        PlayUntil(AreArmiesMeeting);
        Look(Battle.FriendlyTeam.mostForwardUnit?.X ?? 0, "3-fight");

        void PlayUntil(Func<bool> condition)
        {
            // Also stops at the battle's end or after 300 simulated seconds, counted anew in each
            // call, so the next picture is taken even if the condition never came true.
            for (var end = sim.Clock.Seconds + 300; !condition() && !Battle.HasEnded && sim.Clock.Seconds < end; sim.Frame()) bot.Play();
        }

        void Look(float x, string detail)
        {
            var halfView = Battle.GameCamera.ScreenWidth / 2;
            // Keeps half a screen from either edge: asked for `FieldRight`, the camera stops at
            // `FieldRight - halfView`.
            Battle.GameCamera.SetCameraPosition(Maths.Clamp(x, Battle.FieldLeft + halfView, Battle.FieldRight - halfView), 1);
            sim.Frames(2);
            studio.Snap(detail);
        }
    }

    /// <summary>
    /// False while either side has no foremost unit; armies that have passed each other give a
    /// negative gap and count as meeting.
    /// </summary>
    private static bool AreArmiesMeeting() =>
        Battle.FriendlyTeam.mostForwardUnit is { } ours && Battle.EnemyTeam.mostForwardUnit is { } theirs && theirs.X - ours.X < MeleeDistance;
}
