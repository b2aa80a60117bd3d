namespace Velkor.Game.Effects;

public static class EffectsSpawner
{
    /// <summary>Shows an effect that is only worth its cost if it is seen. Null for a place off the screen.</summary>
    public static Node? SpawnEffect(string effectName, Vector3 location, SortingLayer layer = SortingLayer.Stage)
    {
        if (!GameController.Instance.GameCamera.IsOnScreen(location)) return null;

        var effect = Pools.GetEffect(effectName, location with { Z = location.Y });
        effect?.Get<Renderer>()?.SortingLayer = layer;
        return effect;
    }
}
