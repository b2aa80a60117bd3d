namespace Velkor.Desktop;

/// <summary>Holds the published keys for the Controls page of the game guide.</summary>
public sealed class GuideInputMapping : IInputMappingHost
{
    private Func<InputMap>? provide;
    private InputContext? context;

    public IReadOnlyList<InputGroup> ActiveGroups => context?.Groups ?? provide?.Invoke().Groups ?? [];

    public void SetInputMapProvider(Func<InputMap> provide) => this.provide = provide;

    public void SetInputContext(InputContext context) => this.context = context;
}
