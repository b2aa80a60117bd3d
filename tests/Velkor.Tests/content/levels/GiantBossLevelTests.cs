/*
 * Plays out the last siege: a statue breaks, a boss comes out of it, he is killed, and a struggle
 * that waits for taps ends in victory. The tests drive the game through Sim, calling
 * BesiegeLastStatue, BreakLastStatue and WaitForBoss in that order, since each step builds on the
 * state left by the one before. A listener on Audio.Started gathers clip names into one list,
 * which serves as a script of what happened and in what order. Tests of the struggle reach it
 * through BeatTheBoss.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class GiantBossLevelTests : LessonTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this list starts empty each time.
    /// </summary>
    private readonly List<string> cues = [];

    public GiantBossLevelTests() => Audio.Started += (_, clip) =>
    {
        // Only the part before the first underscore is kept, so variants of one sound count as the
        // same cue.
        var name = clip.Key.Split('_')[0];
        // StatueDestroy is gathered although no expected list holds it: if it were heard, the
        // exact comparisons of the whole list would fail.
        if (name.StartsWith("End") || name.StartsWith("GiantStatue") || name.StartsWith("GiantBoss") || name is "boss" or "StatueDestroy")
        {
            cues.Add(name);
        }
    };

    [Fact]
    public void The_statue_breaks_once_below_a_twentieth_and_the_boss_climbs_out_of_it()
    {
        Sim.BesiegeLastStatue();
        var statue = Enemies.statue!;
        // The three stand 4 and 5.1 units in front of the statue and 1 unit behind it. Only the
        // first loses 20 health, so the break reaches somewhere between 4 and 5.1 units forward
        // and spares those behind, however close.
        var (near, far, beyond) = (Stand(statue.X - 4), Stand(statue.X - 5.1f), Stand(statue.X + 1));
        Sim.RunFor(0.2);
        Assert.Empty(cues);

        Sim.BreakLastStatue();
        // Read after the break and compared again at the end, to show that the statue loses
        // nothing more while it stays on the roster.
        var left = statue.health;
        Assert.Equal([statue], Enemies.units);
        Sim.RunFor(9);
        Assert.Equal([20, 0, 0], new[] { near, far, beyond }.Select(unit => unit.MaxHealth - unit.health));
        Assert.True(near.IsStunned());

        // He stands just inside the wall, and takes over there from the figure that climbed out of the statue.
        Sim.RunUntil(() => BossDriving.Boss is not null, 10);
        var figure = statue.Node.Require<BossStatue>().sleeper.Node;
        var handedOverAt = figure.X;
        var boss = Sim.WaitForBoss();
        Assert.Equal(Enemies.wall.X + 2, boss.X, 0.01f);
        Assert.Equal(handedOverAt, boss.X, 0.01f);
        Assert.False(figure.IsActive);
        Assert.Equal(["GiantStatueBreak", "GiantStatueBreak2", "boss", "EndExplosion", "GiantBossLaugh"], cues);
        Assert.Equal([statue, boss], Enemies.units);
        Assert.Equal(left, statue.health);
        Assert.False(Battle.HasEnded);

        static Unit Stand(float x) => Friends.Place(VIVEDEDUVO, x, thinks: false);
    }

    [Fact]
    public void The_broken_statue_stays_on_its_team_but_is_not_seen_struck_or_aimed_at()
    {
        Sim.BesiegeLastStatue();
        var statue = Enemies.statue!;
        // A first hit brings up the health bar. Without it, finding the bar hidden after the break
        // would prove nothing.
        statue.Damage(10, 1, inflictor: null);
        Sim.Frame();
        Assert.True(statue.healthBar!.Node.IsActive);

        Sim.BreakLastStatue();
        var left = statue.health;
        var soldier = Friends.Place(VIVEDEDUVO, statue.X - 1);
        statue.Damage(100, 1, soldier);
        Sim.RunFor(0.1);
        Assert.False(statue.renderer.Node.IsActive);
        Assert.False(statue.healthBar.Node.IsActive);

        var boss = Sim.WaitForBoss();
        Sim.RunFor(3);
        Assert.Equal(left, statue.health);
        Assert.NotSame(statue, soldier.ai.target);
        Assert.False(Battle.HasEnded);

        // A blow swung by hand, with the boss just beyond the ruin, lands on him.
        boss.IsAiDisabled = true;
        boss.SetPosition(statue.Position + new Vector3(1.2f, 0, 0));
        var steered = Friends.Place(DARIVIVA, statue.X - 0.5f, statue.Y, thinks: false);
        // The statue is 0.5 units from the striker and the boss 1.7, so the blow has to pass over
        // the nearer of the two to return the boss.
        Assert.Same(boss, steered.HitWithDamage(10));
    }

    [Fact]
    public void The_struggle_waits_for_taps_and_then_wins_the_campaign()
    {
        // The profile is moved on before the siege starts, so that this victory is the one that
        // finishes the campaign.
        BeatTheBoss(() => CampaignPlayer.ArriveAt(12));
        Sim.Press(InputManager.Pause);
        Assert.False(Hud.pauseMenu.IsActive);

        Sim.RunFor(1);
        // After a second the game clock must have stopped: thirty more simulated seconds may move
        // it by no more than 0.01. The struggle therefore cannot run out or win itself while
        // nobody taps.
        var frozenAt = Time.Now;
        Sim.RunFor(30);
        Assert.Equal(frozenAt, Time.Now, 0.01f);

        LearnUntil(() => Battle.HasEnded);
        Assert.Equal(["EndSequence1", "GiantBossLaugh", "EndSequence2", "EndSequence3", "EndSequence4", "GiantBossDeath"], cues);
        Sim.WaitForScene(SceneNames.EndOfGame);
        Assert.True(GameSaveData.IsCampaignFinished);
        Sim.RunUntil(() => FadeOutIn.Find() is null, 10);
    }

    [Fact]
    public void The_spearman_sets_off_one_screen_width_from_the_giant_on_a_wide_a_square_and_an_ultrawide_screen()
    {
        var charges = new List<(float Width, double Lasted)>();
        foreach (var size in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
        {
            // The size is set before the restart, so the whole battle is laid out and timed on
            // that screen.
            Sim.ScreenSize = size;
            Restart();
            Sim.BesiegeLastStatue();
            Sim.BreakLastStatue();
            Sim.WaitForBoss().Kill();
            var killed = Time.Now;
            Sim.RunUntil(() => Hud.tapPrompt.IsActive, 30);
            charges.Add((Battle.GameCamera.ScreenWidth, Time.Now - killed));
        }

        // He runs 2.5 units a second, so each unit of screen width is that much more of the charge, and all else takes as long.
        const double speed = 2.5;
        var (width, lasted) = charges[0];
        // The first screen is the yardstick. One that is 5 units wider should take 2 seconds
        // longer, so taking width / 2.5 off each time must leave the same remainder, to within a
        // tenth of a second.
        Assert.All(charges, charge => Assert.Equal(lasted - width / speed, charge.Lasted - charge.Width / speed, 0.1));
    }

    [Fact]
    public void The_spearman_is_put_on_his_mark_from_a_fifth_of_a_unit_short_of_it()
    {
        Sim.BesiegeLastStatue();
        Sim.BreakLastStatue();
        var boss = Sim.WaitForBoss();
        boss.Kill();
        Sim.RunUntil(() => Spearman() is not null, 10);
        var (spearman, mark) = (Spearman()!, boss.X - 2.9f);

        // The wait ends on the first frame that finds him within 0.2 of the mark, and he must
        // already be exactly on it. Were he still walking the last stretch, he would be caught
        // short of it here.
        Sim.RunUntil(() => MathF.Abs(spearman.X - mark) < 0.2f, 30);
        Assert.Equal(mark, spearman.X, 0.001f);
        Sim.Frame();
        Assert.True(spearman.IsPlaying("Dariviva-Lifted"));

        // He is on no roster.
        static Unit? Spearman() =>
            Scenes.FindAll<Dariviva>().Find(unit => unit.Node.IsActive && unit.IsFriendly && !Friends.units.Contains(unit));
    }

    [Fact]
    public void Holding_the_button_down_also_gets_through_and_is_heard_to()
    {
        BeatTheBoss();
        // No release is ever sent, so the button stays down for the rest of the struggle.
        Sim.Send(InputEvent.MouseDown(MouseButton.Left));

        Sim.RunUntil(() => Battle.PlayerWon, 30);
        Assert.Equal(["EndSequence4", "GiantBossDeath"], cues[^2..]);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Without_a_boss_the_ending_goes_straight_to_one_fade(bool isDestroyed)
    {
        Sim.BesiegeLastStatue();
        Sim.BreakLastStatue();
        var boss = Sim.WaitForBoss();
        // The boss can be gone in two ways: taken out of play with his node kept, or with the node
        // destroyed as well. The ending has to cope with both.
        boss.RemoveWithoutKilling();
        if (isDestroyed) boss.Node.Destroy();

        Sim.RunFor(4);
        // Single also fails when a second fade has been started on top of the first.
        Assert.Single(Scenes.FindAll<FadeOutIn>());
        Sim.RunUntil(() => Battle.PlayerWon, 2);
    }

    [Fact]
    public void The_battle_can_still_be_lost_in_the_middle_of_the_struggle()
    {
        BeatTheBoss();
        Sim.RunFor(1);
        Friends.statue!.Kill();

        Sim.RunUntil(() => Hud.defeatScreen.IsActive, 5);
    }

    /// <summary>
    /// Leaves the game at the tap prompt with the boss dead. The slot is reset before
    /// arrangeProfile runs, or the reset would wipe what it arranged. The cues are cleared after
    /// the kill and before time runs on, so the list holds the sounds of the ending and none from
    /// the siege.
    /// </summary>
    private void BeatTheBoss(Action? arrangeProfile = null)
    {
        Sim.LaunchGame();
        GameSaveData.ResetSlot(0);
        arrangeProfile?.Invoke();
        Sim.BesiegeLastStatue();
        Sim.BreakLastStatue();
        Sim.WaitForBoss().Kill();
        cues.Clear();
        Sim.RunUntil(() => Hud.tapPrompt.IsActive, 20);
    }
}
