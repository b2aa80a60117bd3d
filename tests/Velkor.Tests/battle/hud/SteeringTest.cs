using Velkor.Dev;

namespace Velkor.Tests;

/// <summary>An empty field, seen from its middle, and a hand to work it with.</summary>
public abstract class SteeringTest : BattleTest
{
    protected static Game.UserInterface Hand => Game.UserInterface.Instance;

    protected static Vector2 Sky => Screen.Size * new Vector2(0.6f, 0.65f);

    protected static float CameraX => Battle.GameCamera.Node.X;

    protected static Vector2 OnScreen(Unit unit, float aside = 0) => Battle.GameCamera.Camera.WorldToScreen(unit.Position + new Vector3(aside, 0, 0));

    protected void StartInTheMiddle()
    {
        StartEmptyField();
        Battle.GameCamera.SetCameraPosition(0, 1);
    }

    protected static Unit Stand(Unit.Type type, float x = 0) => Friends.Place(type, x, thinks: false);

    /// <summary>Starts a battle with one unit, clicked and with all its moves ready.</summary>
    protected T Steer<T>(Unit.Type type) where T : Unit
    {
        StartInTheMiddle();
        var unit = Stand(type);
        Sim.Click(OnScreen(unit));
        Sim.RunFor(type is Unit.Type.GIANT_LEADER ? 21 : 6);
        Assert.Same(unit, Hand.UnitSelected);
        return (T)unit;
    }

    /// <summary>Puts the mouse button down and moves on without letting go.</summary>
    protected void Pull(Vector2 from, Vector2 by)
    {
        Sim.Send(InputEvent.MouseMove(from));
        Sim.Send(InputEvent.MouseDown(MouseButton.Left));
        Sim.Send(InputEvent.MouseMove(from + by));
    }

    protected void LetGo() => Sim.Send(InputEvent.MouseUp(MouseButton.Left));
}
