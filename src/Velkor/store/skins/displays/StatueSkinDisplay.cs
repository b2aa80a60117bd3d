/*
 * Loads a statue skin's template and stands the statue under statueParent, then passes its sash to
 * the info view. Setup starts a load and Load finishes it. The two are tied by _currentLoad: a
 * load whose task is no longer in that field ends without building anything. Asking for another
 * skin or disabling the component drops a load in this way.
 */
namespace Velkor.Store.Skins;

/// <summary>A statue skin's statue, as it would stand in battle, with the sash that the army's skins earn.</summary>
public sealed partial class StatueSkinDisplay : SkinDisplay
{
    /// <summary>For the free skin, which names no statue of its own.</summary>
    private static readonly AssetReference<Template> UsualStatue = new("units/statue");

    internal Node statueParent = null!;
    internal SashInfoView sashInfoView = null!;

    private StatueSkin? _currentStatueSkin;

    /// <summary>The one load whose statue is still wanted.</summary>
    private Task<Template>? _currentLoad;

    public StatueSkinDisplay() => unitType = BaseSkin.SkinableUnit.STATUE;

    public Node? currentStatue { get; private set; }

    public void Setup(StatueSkin? statueSkin)
    {
        // A repeated call for the same skin does nothing new only while its statue stands or is
        // loading. After a failed or dropped load both are missing, so the same skin is loaded
        // again.
        if (statueSkin == _currentStatueSkin && (currentStatue.Exists() || _currentLoad is not null))
        {
            if (currentStatue.Exists()) UpdateSash();
            return;
        }

        CancelCurrentSetup();
        _currentStatueSkin = statueSkin;
        currentStatue?.Destroy();
        currentStatue = null;
        if (statueSkin is not null) Run(Load(statueSkin.statuePrefabReference ?? UsualStatue));
    }

    public void UpdateSash() => sashInfoView.Setup(SetupSash(currentStatue));

    public void CancelCurrentSetup() => _currentLoad = null;

    protected override void OnDisabled() => CancelCurrentSetup();

    private IEnumerator<Wait> Load(AssetReference<Template> reference)
    {
        var load = _currentLoad = reference.LoadAsync();
        yield return Wait.Until(() => load.IsCompleted);
        // The task is not stopped when it is dropped, so a late one is recognised here: if B is
        // asked for while A loads, A finds B's task in the field and ends.
        if (load != _currentLoad) yield break;

        _currentLoad = null;
        if (!load.IsCompletedSuccessfully)
        {
            Log.Error($"Failed to load statue {reference.Key}: {load.Exception?.GetBaseException().Message}");
            yield break;
        }

        using (Composition.Begin())
        {
            var statue = load.Result.Instantiate<Statue>(statueParent);
            statue.Enabled = false;
            statue.Node.LocalPosition = Vector3.Zero;
            currentStatue = statue.Node;
        }
        UpdateSash();
    }
}
