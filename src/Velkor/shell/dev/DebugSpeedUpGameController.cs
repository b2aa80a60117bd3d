namespace Velkor;

/// <summary>In developer mode, winds the battle up while a key is held.</summary>
public sealed class DebugSpeedUpGameController : Component
{
    public float maxSpeedUpTimeScale = 5;
    public float speedUpRate = 1;
    public float speedDownRate = 10;

    protected override void OnStart() => Enabled = DevModeAccessMenu.IsInDevMode;

    protected override void OnFrame()
    {
        // A pause, or a level's slow motion.
        if (Time.Scale < 1) return;

        var rate = Input.IsDown(InputManager.SpeedUpTime) ? speedUpRate : -speedDownRate;
        Time.Scale = Maths.Clamp(Time.Scale + rate * Time.Delta, 1, maxSpeedUpTimeScale);
    }
}
