namespace Velkor;

/// <summary>Lets some nodes be created with their scene, so that they are warm when needed, and then switches them off.</summary>
public sealed class Preloader : Component
{
    private const float Lifetime = 2;

    public List<Node> stuffToSetInactive = [];

    protected override void OnStart()
    {
        foreach (var node in stuffToSetInactive) node.SetActive(false);
        Node.Destroy(Lifetime);
    }
}
