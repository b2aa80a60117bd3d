/*
 * Turns the tables of KeyBindings into the records the host takes. The groups are built once, with
 * the provider, and both the context and the map hand out that same list.
 */
namespace Velkor.Controls;

/// <summary>The key bindings in the form that the host takes: one group for each category.</summary>
public sealed class InputMapProvider
{
    private const int HostShiftCode = 59;

    public InputContext GameContext { get; } = new("Gameplay", Convert(KeyBindings.GetCategories(), KeyBindings.GetKeyBindingInfo()));

    /// <summary>
    /// Groups follow the order of the categories, and actions the order of the bindings. A binding
    /// whose category is not listed is left out, and a category without bindings gives an empty
    /// group.
    /// </summary>
    public static List<InputGroup> Convert(List<KeybindingCategoryData> categories, List<KeybindingInfo> allKeybindings) =>
        categories.ConvertAll(category => new InputGroup(
            category.title,
            (int)category.keybindingCategory,
            allKeybindings.FindAll(binding => binding.keybindingCategory == category.keybindingCategory).ConvertAll(ToAction)));

    public InputMap OnProvideInputMap() => new(GameContext.Groups);

    /// <summary>
    /// The modifier comes first in both lists, so that each key and its host code stand at the same
    /// position.
    /// </summary>
    private static InputAction ToAction(KeybindingInfo binding) => binding.KeyModifier == KeyModifier.Shift
        ? new(binding.name, (int)binding.keyType, [Key.LeftShift, binding.key], [HostShiftCode, binding.hostKeyCode])
        : new(binding.name, (int)binding.keyType, [binding.key], [binding.hostKeyCode]);
}
