/*
 * Builds the intro: camera, audio, overlay and skip button, then an animator that plays the scenes
 * of IntroScenes one after another. Cut gives each scene its own stage and motion, lets the scene
 * fill them, and has Narrate add the fades and subtitles. The story node starts inactive, and
 * Intro shows it once the audio is playing. The last motion ends by calling Intro.Skip, so
 * watching to the end and skipping leave by the same path.
 */
namespace Velkor.UserInterface;

/// <summary>Cuts the story's scenes together: each fades up from black, and has two subtitles.</summary>
public static class IntroLayout
{
    private const float FadeSeconds = 0.7f;
    private const float BarHeight = 92;

    public static void Build()
    {
        using var composition = Composition.Begin();
        // The camera has to exist before Cut, because the scenes read its view height to place
        // their clouds.
        Camera.CreateMain(Theme.Ink);
        MenuMusicTrigger.Create(null);

        var canvas = Canvas.CreateOverlay(nameof(Intro));
        var intro = canvas.Node.Add(new Intro { introAnimationObject = new Node("Story", active: false) });
        intro.voiceOverAudioSource = canvas.Node.Add(new AudioSource { Clip = Assets.Get<MusicClip>("intro"), PlayOnEnable = true });

        var (curtain, subtitle) = AddFrame(canvas);
        intro.subtitles = subtitle.Node;

        var skip = AddSkip(canvas, intro.Skip);
        // Intro.Skip plays the click sound itself.
        skip.IsSilent = true;
        skip.Node.Add(new BackHandler(skip.Submit));
        intro.skip = skip.Node;

        // This comes last because it needs the curtain, the subtitle and the story node held by
        // intro.
        Cut(intro, curtain, subtitle);
    }

    /// <summary>What lies over any story: a curtain to fade from, and a bar for subtitles.</summary>
    internal static (Image Curtain, Label Subtitle) AddFrame(Canvas canvas)
    {
        canvas.AddImage("Vignette", "ui/vignette").PassThrough().Fill().Alpha = 0.45f;
        var curtain = canvas.AddImage("Curtain").Tinted(Theme.Ink).PassThrough().Fill();
        var bar = canvas.AddImage("Bar").Tinted(Theme.Ink).PassThrough().Dock(Edge.Bottom, BarHeight);
        var subtitle = bar.AddLabel("Subtitles", Theme.ParchmentBody with { Size = 28, Color = Theme.Cream }).Shrink(18).Fill((80, 6));
        return (curtain, subtitle);
    }

    internal static Button AddSkip(Canvas canvas, Action skip) =>
        canvas.AddSmallButton("Skip", "Intro/SKIP", skip, icon: "skip").Anchor(Align.TopRight, -Theme.Margin, -Theme.Margin);

    /// <summary>Fades a scene in and out, and shares its length evenly among some subtitles.</summary>
    internal static void Narrate(Motion motion, Image curtain, Label subtitle, string[] terms)
    {
        // With 12 seconds and two terms each line gets 6. The curtain clears by 0.7 and closes
        // from 11.3 to 12; the lines are fully visible from 0.5 to 5.6 and from 6.5 to 11.6. The
        // text changes at 0 and 6, while its opacity is 0. A share under 0.9 seconds would put the
        // keys of Reading out of order.
        var length = motion.Duration;
        var each = length / terms.Length;
        motion.Keys(alpha => curtain.Alpha = alpha, new(0, 1), new(FadeSeconds, 0), new(length - FadeSeconds, 0), new(length, 1));
        motion.Keys(alpha => subtitle.Alpha = alpha, [.. terms.SelectMany((_, line) => Reading(line * each, (line + 1) * each))]);
        foreach (var (line, term) in terms.Index()) motion.Call(line * each, () => subtitle.SetTerm(term));
    }

    private static void Cut(Intro intro, Image curtain, Label subtitle)
    {
        const float length = IntroScenes.Seconds;
        var story = intro.introAnimationObject;
        var animator = story.Add(new Animator { Unscaled = true });
        var ending = story.Add(new SkipIntroAtEnd(intro));

        foreach (var (index, compose) in IntroScenes.All.Index())
        {
            var number = index + 1;
            var isLast = number == IntroScenes.All.Count;
            // Stages start inactive, and their motion switches them on at 0 and off at its end, so
            // scenes do not overlap.
            var stage = story.AddChild($"Scene{number}", active: false);
            var motion = new Motion(length).Switch(0, stage, true);
            compose(stage, motion);

            Narrate(motion, curtain, subtitle, [$"Intro/{number}A", $"Intro/{number}B"]);
            motion.Switch(length, stage, false);
            // Four scenes of 12 seconds bring this call 48 seconds after the story starts.
            if (isLast) motion.Call(length, ending.Skip);
            // The following state is given by name before it has been added, so this name must
            // match the stage name made in the next turn of the loop.
            animator.AddState(stage.Name, motion, then: isLast ? null : $"Scene{number + 1}");
        }
    }

    /// <summary>The opacity of one subtitle.</summary>
    private static CurveKey[] Reading(float from, float to) =>
        [new(from + 0.1f, 0), new(from + 0.5f, 1), new(to - 0.4f, 1), new(to - 0.1f, 0)];
}
