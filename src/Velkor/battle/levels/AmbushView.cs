namespace Velkor.Game.Levels;

/// <summary>The sun or moon of a battle against the clock, in place of the one that stands still in the landscape.</summary>
public sealed class AmbushView : Component
{
    public const string Sun = "sky/Sun";
    public const string Moon = "sky/Moon";

    private Node? _sun;

    /// <summary>Where it started, relative to the camera.</summary>
    public Vector3 OriginalSunPosition { get; set; }

    public bool HasSun => _sun.Exists();

    /// <param name="scale">0 keeps the template's own.</param>
    public void Setup(string template, float scale)
    {
        foreach (var fixture in Scenes.FindAllTagged("Sun").Concat(Scenes.FindAllTagged("Moon"))) fixture.Destroy();
        Load(template, scale).Forget();
    }

    public void UpdateSunMoonPosition(Vector3 position) => _sun.OrNull()?.LocalPosition = position;

    /// <summary>Puts it a share of the way from where it started down to a height.</summary>
    public void Sink(float share, float setY) => UpdateSunMoonPosition(OriginalSunPosition with { Y = Maths.Lerp(OriginalSunPosition.Y, setY, share) });

    public void DestroySun() => _sun?.Destroy();

    private async Task Load(string template, float scale)
    {
        var loaded = await Assets.LoadAsync<Template>(template);
        if (!this.Exists() || Camera.Main is not { } camera) return;

        _sun = loaded.Instantiate(camera.Node);
        _sun.Tag = "Sun";
        OriginalSunPosition = _sun.LocalPosition;
        if (scale != 0) _sun.SetScale(scale);
    }
}
