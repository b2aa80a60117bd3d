namespace Velkor.Game;

/// <summary>
/// Keeps a landscape's <see cref="Landscape.StageLight"/> on the stage for as long as it runs; once it is gone, the stage is in
/// daylight again. A night can brighten it towards dawn, and a lightning flash can add to it for a moment.
/// </summary>
public sealed class StageLighting : Component
{
    /// <summary>The landscape's own light.</summary>
    public Color Ambient
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Color.White;

    /// <summary>From 0, the <see cref="Ambient"/> light, to 1, full daylight.</summary>
    public float Daylight
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    /// <summary>Added on top, as by lightning. Its alpha plays no part.</summary>
    public Color Glow
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Color.Clear;

    /// <summary>What falls on the stage now.</summary>
    public Color Light
    {
        get
        {
            var light = Color.Lerp(Ambient, Color.White, Maths.Clamp01(Daylight));
            return new Color(light.R + Glow.R, light.G + Glow.G, light.B + Glow.B, 1);
        }
    }

    protected override void OnEnabled() => Renderer.StageLight = Light;

    protected override void OnDisabled() => Renderer.StageLight = Color.White;

    private void Apply()
    {
        if (IsRunning) Renderer.StageLight = Light;
    }
}
