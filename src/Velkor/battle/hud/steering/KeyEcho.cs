namespace Velkor.Game;

/// <summary>Shrinks a button a little while the key that stands for it is held.</summary>
public sealed class KeyEcho(Key key) : Component
{
    private const float HeldScale = 0.9f;

    protected override void OnFrame() => Node.SetScale(Input.IsDown(key) && !GameController.IsPaused() ? HeldScale : 1);
}
