namespace Velkor.Dev;

/// <summary>Does what a lesson asks, with the mouse and the keys. It goes by the arrow and the hints, not by the script.</summary>
internal sealed class Pupil(HeadlessApp sim)
{
    private const double ReadingSeconds = 0.5;
    private const double WalkingSeconds = 0.15;

    private static GameController Battle => GameController.Instance;

    private static Hud Hud => Battle.Hud;

    private static Vector2 OpenSky => Screen.Size * new Vector2(0.7f, 0.55f);

    /// <summary>The first lesson unlocks the buttons long before its last tip, and the player is free from then on.</summary>
    private static bool IsFree => Level.Instance is Tutorial && Hud.attackButton.Interactable && Hud.unitBuildButtons[0].Interactable;

    /// <summary>Answers the prompt of the moment, if there is one. True while the player has nothing else to do.</summary>
    public bool Follow()
    {
        if (Hud.tapPrompt.IsActive)
        {
            sim.Click(OpenSky);
            return true;
        }
        if (!Level.Instance.isInRailsTutorial) return false;

        if (Hud.zedovuraShootTutorial.IsActive) Shoot();
        else if (Hud.swipeAnimation.IsActive) sim.Drag(OpenSky, OpenSky with { X = 0 }, frames: 20);
        else if (TutorialArrow.Instance.Node.IsActive) FollowArrow();
        return !IsFree;
    }

    private void FollowArrow()
    {
        var target = TutorialArrow.Instance.Target;
        var isOnAButton = sim.Clickables().Exists(button => button.Box.ScreenRect.Contains(target) && button is Control);
        var isOnDig = Hud.minerControls.attackButton.Box.ScreenRect.Contains(target);
        if (Battle.FriendlyTeam.UnitSelected is not Miner miner || isOnAButton && !isOnDig)
        {
            sim.Click(target);
            sim.RunFor(ReadingSeconds);
        }
        else if (isOnAButton)
        {
            sim.Hold(InputManager.PrimaryAttack, ReadingSeconds);
        }
        else
        {
            WalkTowards(Battle.GameCamera.Camera.ScreenToWorld(target) - miner.Node.XY);
        }
    }

    private void WalkTowards(Vector2 way)
    {
        var sideways = way.X > 0 ? InputManager.MoveRight : InputManager.MoveLeft;
        var inDepth = way.Y > 0 ? InputManager.MoveUp : InputManager.MoveDown;
        sim.Hold(MathF.Abs(way.X) > MathF.Abs(way.Y) ? sideways : inDepth, WalkingSeconds);
    }

    /// <summary>The drag that the hint shows: a full draw, a little above the level.</summary>
    private void Shoot()
    {
        sim.Drag(OpenSky, OpenSky - Screen.Size.X * new Vector2(0.2f, 0.028f), frames: 50);
        sim.RunFor(ReadingSeconds);
    }
}
