namespace Velkor.Controls;

/// <summary>One control. The player cannot remap it.</summary>
public sealed record InputAction(string Label, int Id, IReadOnlyList<Key> Keys, IReadOnlyList<int> HostKeyCodes);

public sealed record InputGroup(string Label, int Id, IReadOnlyList<InputAction> Actions);

public sealed record InputContext(string Name, IReadOnlyList<InputGroup> Groups);

public sealed record InputMap(IReadOnlyList<InputGroup> Groups, bool AllowsMouseSensitivity = false, bool InvertsMouse = false);

/// <summary>Whatever shows a desktop player which key does what. Here that is the Controls page of the game guide.</summary>
public interface IInputMappingHost
{
    /// <summary>The groups to show now: none until the game has published its keys.</summary>
    IReadOnlyList<InputGroup> ActiveGroups { get; }

    void SetInputMapProvider(Func<InputMap> provide);

    void SetInputContext(InputContext context);
}
