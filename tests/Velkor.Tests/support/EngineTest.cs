// The engine and the game keep their state in statics, so a process runs one application at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Velkor.Tests;

/// <summary>Gives each test a freshly started engine with an empty profile and no scene, and fails it on an error it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Sim.Start();

    protected HeadlessApp Sim { get; } = new(typeof(GameApp).Assembly);

    public void Dispose()
    {
        Sim.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Sim.Errors.Count == 0, $"{Sim.Errors.Count} errors were logged:\n{string.Join("\n\n", Sim.Errors.Distinct().Take(5))}");
    }

    /// <summary>Asserts that an error with some text was logged, and forgives all such errors so far.</summary>
    protected void ExpectError(string text) =>
        Assert.True(Sim.Errors.RemoveAll(error => error.Contains(text)) > 0, $"No error contains '{text}':\n{string.Join('\n', Sim.Errors)}");

    /// <summary>Restarts the engine with these files in place of the game's assets.</summary>
    protected void UseAssets(params (string Path, string Text)[] files)
    {
        Sim.AssetFiles = new MemoryFileStore();
        foreach (var (path, text) in files) Sim.AssetFiles.WriteText(path, text);
        Sim.Start();
    }
}
