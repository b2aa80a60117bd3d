namespace Velkor.Desktop;

/// <summary>Runs the engine's frames in the window until the game or the player ends them.</summary>
public interface IFrameLoop
{
    /// <summary>The device that the engine is to draw with, given the window's.</summary>
    IGraphicsDevice Graphics(IGraphicsDevice window) => window;

    /// <summary>The clock that the engine is to run on, given the system's.</summary>
    IClock Clock(IClock system) => system;

    void Run(GameWindow window);

    /// <summary>Whether the game has asked to end or the player has closed the window.</summary>
    static bool IsOver(GameWindow window) => App.ExitCode is not null || window.IsClosing;
}

/// <summary>Frames as the player gets them: each shown, then the rest of its time waited out.</summary>
internal sealed class PacedFrames : IFrameLoop
{
    public void Run(GameWindow window)
    {
        while (!IFrameLoop.IsOver(window))
        {
            window.BeginFrame();
            App.RunFrame();
            window.EndFrame(App.TargetFrameRate);
        }
    }
}
