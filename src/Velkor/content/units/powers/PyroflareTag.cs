namespace Velkor.Game.Entities;

/// <summary>The fire that a steered pyroflare unit leaves on its victim. It goes off among the victim's own side.</summary>
public sealed partial class PyroflareTag : Component
{
    public const int MAX_TAGS = 5;

    public int Tags { get; private set; }

    public void AddTag() => SetTags(Math.Min(Tags + 1, MAX_TAGS));

    public void ResetTags() => SetTags(0);

    protected override void OnEnabled() => Node.Require<Unit>().hasPyroflareTagComponent = true;

    protected override void OnDisabled() => Node.Require<Unit>().hasPyroflareTagComponent = false;

    private void SetTags(int count)
    {
        Tags = count;
        Node.GetInChildren<PyroIndicator>(includeInactive: true)?.Setup();
    }
}
