/*
 * Builds the intro's canvas and stage, and times everything on a single Motion of 18 seconds.
 * Build makes the title, frame, narration and skip button first, then the scenery, and passes the
 * same Motion to each helper, which adds its own tracks at absolute seconds. The watch and the
 * horde are children of the scenery's "Foreground" node, so the pan carries them along. The
 * finished Motion goes to the Animator whose progress EndlessSiegeIntro watches to leave the
 * scene.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>Composes the scene "EndlessSiegeIntro", in one take: the sun sets on the watch, and down the road the barrows open.</summary>
public static class EndlessSiegeIntroLayout
{
    private const int Subtitles = 3;
    private const float SecondsPerSubtitle = 6;
    /// <summary>
    /// 3 subtitles of 6 seconds make 18. The other times are mostly absolute, so a shorter story
    /// could cut off the title at 13.2 or the last risers.
    /// </summary>
    private const float Seconds = Subtitles * SecondsPerSubtitle;
    private const float WatchX = -11, BarrowX = 12;

    /// <summary>When the lightning wakes the dead.</summary>
    private const float Waking = 8.6f;

    /// <summary>In the order in which they rise.</summary>
    private static readonly (string Rig, float X, float Y)[] Horde =
    [
        ("zombie", 10.4f, -3.9f), ("zombie-riser", 12.6f, -4.4f), ("zombie-thrower", 14.2f, -3.3f), ("zombie", 16, -4.3f),
        ("zombie-riser", 11.6f, -3), ("zombie-tank", 17.2f, -3.4f), ("zombie-leader", 18.8f, -4.2f), ("zombie-tank-leader", 20.6f, -3.2f),
    ];

    public static void Build()
    {
        using var composition = Composition.Begin();
        Camera.CreateMain(Theme.Ink);
        MenuMusicTrigger.Create(EndlessScenery.Music);

        var canvas = Canvas.CreateOverlay(SceneNames.EndlessSiegeIntro);
        var intro = canvas.Node.Add(new EndlessSiegeIntro());
        canvas.Node.Add(new BackHandler(intro.GoToNextScene));

        var motion = new Motion(Seconds);
        AddTitle(canvas, motion);
        var (curtain, subtitle) = IntroLayout.AddFrame(canvas);
        IntroLayout.Narrate(motion, curtain, subtitle, [.. Enumerable.Range(1, Subtitles).Select(line => $"Endless/INTRO_{line}")]);
        intro.skipButton = IntroLayout.AddSkip(canvas, intro.GoToNextScene).Node;

        var stage = new Node("Story").At(0, IntroScenes.Lift);
        var scenery = EndlessScenery.Build(stage);
        IntroScenes.KeepCloudsInView(scenery);
        var ground = scenery.Find("Foreground")!;
        SetSun(scenery, motion);
        Pan(scenery, ground, motion);
        PostWatch(ground, motion);
        RaiseHorde(ground, motion);
        intro.introAnimation = stage.Add(new Animator()).AddState("Playing", motion);
    }

    private static void AddTitle(Canvas canvas, Motion motion)
    {
        // Just after the second round of lightning, which is called at 13.1.
        const float shown = 13.2f;
        var title = canvas.AddBox("Title").Anchor(Align.Center, 0, 210).Row();
        title.AddRays(Theme.Good.WithAlpha(0.5f), 620);
        title.AddText("Play/ENDLESS", Theme.Display with { Size = 104, Color = Theme.Cream, BottomColor = Theme.Good });
        motion.Scale(title, 0, 1, Ease.OutBack, shown, shown + 0.6f);
    }

    private static void SetSun(Node scenery, Motion motion)
    {
        var storm = EndlessScenery.AddStorm(scenery);
        var sky = scenery.GetInChildren<EndlessSiegeNightBackground>()!;
        var twilight = new Twilight(scenery);
        // The light falls from second 2 to 6.5 while the stars come in from 3 to 7, so the two
        // changes overlap.
        motion.Value(light => twilight.Light = light, 1, 0, Ease.InOutQuad, 2, 6.5f).Value(sky.FadeStars, 0, 1, Ease.InQuad, 3, 7);

        var background = sky.Node;
        var sun = Assets.Get<Template>(AmbushView.Sun).Instantiate(background);
        motion.Move(sun, new Vector2(0, 1), new Vector2(0.6f, -3.8f), Ease.InQuad, 0, 5.5f);
        // The background's own "Sun" node starts to climb at second 5, half a second before the
        // added sun has finished sinking.
        motion.Move(background.Find("Sun")!, new Vector2(6.5f, -3.5f), new Vector2(6, 2.3f), Ease.OutQuad, 5, 11);

        var rain = EndlessScenery.AddRain().Hidden();
        motion.Switch(Waking, rain, true);

        // Only the story's own bolts strike.
        storm.nextLightningStrike = float.MaxValue;
        motion.Call(Waking, storm.LightningMultipleStrikes).Call(13.1f, storm.LightningMultipleStrikes);
        // The value is ignored; the track is there to keep LightningUpdate called while the motion
        // plays.
        motion.Value(_ => storm.LightningUpdate(), 0, 1);
    }

    private static void Pan(Node scenery, Node ground, Motion motion)
    {
        var hills = scenery.Find("Middleground")!;
        // The view travels by shifting the world the other way, the hills at half the speed for
        // depth. At second 0, x is -12, which puts the ground at 12 and the hills at 6; at 8.6, x
        // is 12, which puts them at -12 and -6. The view thus reaches the barrows just as the dead
        // wake.
        motion.Keys(
            x =>
            {
                ground.At(-x, 0);
                hills.At(-x / 2, 0);
            },
            new(0, WatchX - 1), new(5.5f, WatchX, Ease.InOutQuad), new(Waking, BarrowX), new(Seconds, BarrowX + 0.1f));
    }

    private static void PostWatch(Node ground, Motion motion)
    {
        ground.AddProp("buildings/statue-owl", WatchX - 5, -2.9f);
        ground.AddGoldMine(WatchX + 4.6f, -3.4f);
        ground.AddWatch(WatchX);

        var miner = ground.AddActor("miner", "Miner-Mine", WatchX + 5.8f, -3.4f).Turned();
        motion.Call(3, () => miner.Play(0, "Miner-Run", loop: true));
        // Starts where the miner was placed and at the second his run begins, so that he neither
        // jumps nor slides. He goes from x -5.2 to -15 in five seconds.
        motion.Move(miner.Node, new Vector2(WatchX + 5.8f, -3.4f), new Vector2(WatchX - 4, -3.2f), Ease.Linear, 3, 8);
    }

    private static void RaiseHorde(Node ground, Motion motion)
    {
        const float risingSeconds = 2.8f, pace = 0.75f;
        foreach (var (index, (rig, x, y)) in Horde.Index())
        {
            // Inactive until its turn, so that nobody stands on the road before rising.
            var risen = ground.AddChild(rig, active: false).At(x, y).Add(new Skeleton(rig) { Skin = "enemy" });
            (risen.SortingLayer, risen.Order) = (SortingLayer.Stage, RenderLayer.LayerOrder(y));
            risen.Node.SetScale(BattlefieldPresenter.BattlefieldScale(y));
            risen.Turned();

            // Each starts 0.35 seconds after the one before: the first at 8.8, the eighth at
            // 11.25. They set off 2.8 seconds later, at 11.6 and 14.05.
            var start = Waking + 0.2f + index * 0.35f;
            var setsOff = start + risingSeconds;
            motion.Switch(start, risen.Node, true).Call(start, () => Rise(risen));
            motion.Call(setsOff, () => risen.Play(0, "Zombie-Walk", loop: true));
            // The distance is the pace times the seconds left, so early and late risers walk
            // equally fast. The first has 6.4 seconds and goes 4.8 units, from 10.4 to 5.6.
            motion.Move(risen.Node, new Vector2(x, y), new Vector2(x - pace * (Seconds - setsOff), y), Ease.Linear, setsOff);
        }

        static void Rise(Skeleton risen)
        {
            risen.Play(0, "Zombie-Rise-Up", loop: false);
            SoundManager.PlaySoundUserInterface("UndeadRiseDirt", 0.5f);
        }
    }
}
