/*
 * Stages shots in which the player steers a single unit. TakeInHand sets up the scene they share:
 * an empty field, the unit at its middle, an idle enemy to the right and a click that selects the
 * unit. It returns the simulator, so that the callers can go on with keys, mouse or touch. Archer
 * saves its own two pictures; the others leave theirs to Studio.Take.
 */
namespace Velkor.Dev;

/// <summary>Each kind of unit in the player's hand, with its panel.</summary>
internal sealed class SteeringShots : IShotSource
{
    private static GameController Battle => GameController.Instance;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("steering-vivededuvo", studio => TakeInHand(studio, Unit.Type.VIVEDEDUVO));
        yield return new Shot("steering-dariviva", studio => TakeInHand(studio, Unit.Type.DARIVIVA).Hold(InputManager.Block, 0.4));
        yield return new Shot("steering-giant", studio => Use(studio, Unit.Type.GIANT_LEADER, InputManager.SpecialAbility));
        yield return new Shot("steering-rerirari", studio => Use(studio, Unit.Type.RERIRARI, InputManager.Block));
        yield return new Shot("steering-miner", Miner);
        yield return new Shot("steering-archer", Archer);
        yield return new Shot("steering-phone", Phone);
    }

    private static HeadlessApp TakeInHand(Studio studio, Unit.Type type, PlatformKind platform = PlatformKind.Desktop)
    {
        studio.PrepareGame();
        studio.Sim.LaunchGame();
        // Set between launch and battle, so that the battle scene already opens on the chosen
        // platform.
        PlatformDetector.Platform = platform;
        studio.Sim.StartEmptyField();
        studio.Sim.RunFor(21);

        var unit = Battle.FriendlyTeam.Place(type, 0, thinks: false);
        Battle.EnemyTeam.Place(Unit.Type.VIVEDEDUVO, 7, thinks: false);
        Battle.GameCamera.SetCameraPosition(0, 1);
        // The camera must be in place by now, because the unit's spot on the screen is worked out
        // from it.
        studio.Sim.Click(Battle.GameCamera.Camera.WorldToScreen(unit.Position));
        studio.Sim.RunFor(1);
        return studio.Sim;
    }

    private static void Use(Studio studio, Unit.Type type, Key key)
    {
        TakeInHand(studio, type).Hold(key, 0.1);
        studio.Sim.RunFor(1.5);
    }

    private static void Miner(Studio studio)
    {
        TakeInHand(studio, Unit.Type.MINER);
        // Relies on the click in TakeInHand having selected the miner; with nothing selected this
        // would fail.
        var miner = (Miner)Battle.FriendlyTeam.UnitSelected!;
        ((MinerAi)miner.ai).UpdateMineTarget();
        miner.goldInBag = miner.bagSize;
        studio.Sim.Press(InputManager.PrimaryAttack);
        studio.Sim.RunFor(0.6);
    }

    private static void Archer(Studio studio)
    {
        var sim = TakeInHand(studio, Unit.Type.ARCHER);
        sim.Send(InputEvent.MouseMove(Screen.Size * new Vector2(0.6f, 0.6f)));
        // The button stays down through the move and the first picture, and is let go only after
        // "drawn" has been saved.
        sim.Send(InputEvent.MouseDown(MouseButton.Left));
        sim.Send(InputEvent.MouseMove(Screen.Size * new Vector2(0.42f, 0.45f)));
        sim.RunFor(1);
        studio.Snap("drawn");

        sim.Send(InputEvent.MouseUp(MouseButton.Left));
        sim.Hold(InputManager.PrimaryAttack, 0.8);
        studio.Snap("followed");
    }

    private static void Phone(Studio studio)
    {
        var sim = TakeInHand(studio, Unit.Type.DARIVIVA, PlatformKind.Phone);
        Game.UserInterface.Instance.SetUISize(small: false);
        // Runs a frame after the change of size, before the joystick's place on the screen is
        // read.
        sim.Frame();
        var stick = Battle.Hud.darivivaControls.joystick.Node.Box.ScreenCenter + new Vector2(30, 20);
        sim.Send(InputEvent.TouchDown(0, stick));
        // The touch starts (30, 20) off the stick's centre and ends at (120, 0), and is never
        // lifted, so the stick is still held in the picture.
        sim.Send(InputEvent.TouchMove(0, stick + new Vector2(90, -20)));
        sim.RunFor(0.5);
    }
}
