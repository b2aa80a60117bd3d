namespace Velkor.Game.Levels;

/// <summary>A campaign battle whose clock is the sun, which sinks in a straight line and stays down.</summary>
public abstract class SunsetLevel : Level
{
    public AssetReference<Template>? addressableSunReference;
    public float timeForSunToSet = 145;

    /// <summary>Where the sun ends up, relative to the camera.</summary>
    public float sunSetPositionY = -1.65f;

    private AmbushView? _ambushView;

    /// <summary>The seconds for which the sun has been sinking.</summary>
    public float timeElapsed { get; protected set; }

    protected bool HasSunSet => timeElapsed > timeForSunToSet;

    protected bool HasSun => _ambushView is { HasSun: true };

    protected void SinkSun()
    {
        timeElapsed += Time.Delta;
        _ambushView?.Sink(timeElapsed / timeForSunToSet, sunSetPositionY);
    }

    protected override void PostBackgroundLoad()
    {
        if (addressableSunReference is null)
        {
            Log.Error("Sun Addressable reference is not set or invalid!");
            return;
        }

        _ambushView = Node.Add<AmbushView>();
        _ambushView.Setup(addressableSunReference.Key, scale: 0);
    }

    protected override void DestroyBackground()
    {
        base.DestroyBackground();
        _ambushView?.DestroySun();
    }
}
