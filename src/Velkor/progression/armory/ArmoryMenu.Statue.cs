namespace Velkor.UserInterface.Menus;

// Putting the statue that the player has chosen in place of the usual one.
public sealed partial class ArmoryMenu
{
    private const int StatueAttempts = 3;

    private bool _isLoadingStatue;
    private bool _hasLoadedStatue;

    /// <summary>Absent while its replacement is on the way.</summary>
    public Statue? statue { get; private set; }

    public bool HasLoaded() => _hasLoadedStatue;

    /// <summary>Stands a statue on the statue's station, where it is shown or hidden along with the station.</summary>
    private void PlaceStatue(Template template)
    {
        if (template.Root.Get<Statue>() is null)
        {
            Log.Error($"The loaded statue '{template.Key}' has no Statue component");
            return;
        }

        using (Composition.Begin())
        {
            statue = template.Instantiate<Statue>(stations[Unit.Type.STATUE].place);
            statue.Enabled = false;
            statue.Node.LocalPosition = Vector3.Zero;
        }
        StatueSkinDisplay.SetupSash(statue.Node);
        statue.SetUpgrades(canHaveUpgrades: true);
    }

    /// <summary>Brings in the statue skin being worn. With none, the usual statue stays.</summary>
    public void SetupStatue()
    {
        if (_isLoadingStatue) return;

        if (SkinShopController.Instance.GetCurrentSkin(Unit.Type.STATUE) is StatueSkin { statuePrefabReference: { } reference } skin)
        {
            Run(LoadStatue(reference, skin.name));
            return;
        }

        if (!statue.Exists()) PlaceStatue(Assets.Get<Template>("units/statue"));
        _hasLoadedStatue = true;
    }

    private IEnumerator<Wait> LoadStatue(AssetReference<Template> reference, string skinName)
    {
        _isLoadingStatue = true;
        if (statue.Exists()) statue.Node.Destroy();
        statue = null;

        for (var attempt = 1; attempt <= StatueAttempts; attempt++)
        {
            var load = reference.LoadAsync();
            yield return Wait.Until(() => load.IsCompleted);
            if (!_isLoadingStatue) yield break;

            if (load.IsCompletedSuccessfully)
            {
                _isLoadingStatue = false;
                PlaceStatue(load.Result);
                _hasLoadedStatue = statue.Exists();
                yield break;
            }

            Log.Warning($"Failed to load statue (attempt {attempt}/{StatueAttempts}): {load.Exception?.GetBaseException().Message}");
            if (attempt < StatueAttempts) yield return Wait.RealSeconds(MathF.Pow(2, attempt - 1));
        }

        _isLoadingStatue = false;
        Log.Error($"Failed to load statue after {StatueAttempts} attempts for skin: {skinName}");
    }

    private void CancelStatueLoad()
    {
        if (_isLoadingStatue) Log.Info("Statue loading was cancelled");
        _isLoadingStatue = false;
    }
}
