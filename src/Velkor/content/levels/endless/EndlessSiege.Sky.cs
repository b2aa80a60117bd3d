namespace Velkor.Game.Levels;

// The night as it looks: the last of the dusk, the moon going down through the storm, and the sunrise.
public sealed partial class EndlessSiege
{
    /// <summary>With more than this on the field, the rain stops so that the fight can be seen.</summary>
    private const int MostPopulationInTheRain = 45;

    private const float SunRisingSeconds = 4;
    private const float SunriseSeconds = 6;
    private const float SunriseGlow = 0.2f;

    /// <summary>How much daylight is left when the night begins, and how long it lasts.</summary>
    private const float DuskLight = 0.8f, DuskSeconds = 14;

    /// <summary>The day must have broken before the result covers it.</summary>
    private const float DaybreakSeconds = 2.6f;

    public AssetReference<Template>? addressableMoonReference, addressableSunReference;

    /// <summary>Where the moon ends up, relative to the camera.</summary>
    public float sunSetPositionY = -1.85f;

    public float sunriseCameraPosition = 2;

    /// <summary>Relative to the camera.</summary>
    public Vector3 sunPositionBeforeRising, sunPositionEnd;

    public Color lightningColorAdd = new(0.2f, 0.2f, 0.2f, 0);
    public float lightningFadeFactor = 1;

    private AmbushView? _ambushView;
    private Node? _sun;
    private Rain? _rain;
    private EndlessSiegeNightBackground? _sky;
    private Twilight? _twilight;
    private Thunderstorm? _storm;
    private bool _isSunRising;

    protected override void PostBackgroundLoad()
    {
        _ambushView = Node.Add<AmbushView>();
        _ambushView.Setup(addressableMoonReference?.Key ?? AmbushView.Moon, scale: 0);
        LoadSun().Forget();

        _rain = Node.GetInChildren<Rain>();
        Node.GetInChildren<EndlessSiegeSignPost>()?.Node.Require<WorldText>().Text = NightTitle;
        if (backgroundObject is null) return;

        _sky = EndlessSiegeNightBackground.AddTo(backgroundObject);
        _twilight = new Twilight(backgroundObject, middlegroundObject!, foregroundObject!) { Light = DuskLight };
        _storm = Node.Add(new Thunderstorm(_sky, DrawBolt)
        {
            reach = 10,
            secondsApart = (8, 28),
            lightningColorAdd = lightningColorAdd,
            lightningFadeFactor = lightningFadeFactor,
        });
    }

    protected override void DestroyBackground()
    {
        base.DestroyBackground();
        _ambushView?.DestroySun();
    }

    /// <summary>From 0 to 1 as the share goes from 0 to 1, slow at both ends, and back again by 2.</summary>
    private static float Swing(float share) => Maths.Clamp01(1 - (MathF.Cos(MathF.PI * share) + 1) / 2);

    private static void DrawBolt(Vector2 sky, Vector2 ground)
    {
        var camera = Battle.GameCamera.Node;
        SoundManager.PlayRandomSound("Thunder", camera.Position, 1, false, 50, SoundManager.MIXER_GROUP.DUCK2);
        if (Pools.GetEffect<Bolt>("Lightning", camera.XY.WithZ(0)) is not { } bolt) return;

        bolt.Node.SetParent(camera);
        bolt.Strike(camera.XY + sky, camera.XY + ground);
    }

    private async Task LoadSun()
    {
        if (addressableSunReference is null)
        {
            Log.Error("Sun Addressable reference is not set or invalid!");
            return;
        }

        var template = await addressableSunReference.LoadAsync();
        if (!this.Exists()) return;

        _sun = template.Instantiate(Battle.GameCamera.Node);
        _sun.LocalPosition = sunPositionBeforeRising;
    }

    /// <summary>The stage follows the sky: the dusk and the dawn towards daylight, and each flash of lightning.</summary>
    private void LightStage()
    {
        if (stageLighting is null) return;

        stageLighting.Daylight = _twilight?.Light ?? 0;
        stageLighting.Glow = _isSunRising ? Color.Clear : _storm?.Glow ?? Color.Clear;
    }

    private void UpdateNightSky()
    {
        var spent = Swing(_timeInState / nightTime);
        _ambushView?.Sink(spent, sunSetPositionY);
        _sky?.FadeStars(1 - spent);
        _twilight?.Light = DuskLight * (1 - Maths.Clamp01(_timeInState / DuskSeconds));
        if (Friends.Population + Enemies.Population > MostPopulationInTheRain) _rain?.Stop();
    }

    private void BeginSunrise()
    {
        _isSunRising = true;
        _rain?.Stop();
        _sky?.Glow(Color.Clear);
        SoundManager.PlaySoundUserInterface("Sunrise");
        Enter(Sunrise);
    }

    private void Sunrise()
    {
        FixCameraToPosition(sunriseCameraPosition, 0.1f);
        _twilight?.Light = Swing(Maths.Clamp01(_timeInState / DaybreakSeconds));
        if (_timeInState < SunRisingSeconds)
        {
            _sun?.LocalPosition = Vector3.Lerp(sunPositionBeforeRising, sunPositionEnd, Swing(_timeInState / SunRisingSeconds));
            if (_timeInState > 1) _sky?.Glow(Color.Grey(SunriseGlow * Swing(2 * (_timeInState - 1) / SunRisingSeconds)));
        }

        if (_timeInState > SunriseSeconds) Enter(null);
    }
}
