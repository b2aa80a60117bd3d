/*
 * Holds the table of controls that is shown to the player, with the categories that group it.
 * InputMapProvider reads both lists and matches them by category, and sends the enum values to the
 * host as numeric ids. The keys come from InputManager's constants, so a key changed there changes
 * here too.
 */
using static Velkor.Controls.KeybindingCategory;

namespace Velkor.Controls;

/// <summary>
/// The value becomes the group's id: 0, 1 and 2 in this order. Reordering the members changes the
/// ids.
/// </summary>
public enum KeybindingCategory { UserControl, ArmyControl, Global }

/// <summary>
/// None must stay first, at 0, because bindings that name no modifier get the default value.
/// </summary>
public enum KeyModifier { None, Shift }

/// <summary>What a binding does. The host knows it by this number.</summary>
public enum KeyType
{
    /// <summary>
    /// Numbered by position, so Left is 1 and Pause is 5. A member inserted here shifts the ids of
    /// those after it; add new ones at the end.
    /// </summary>
    None, Left, Right, Up, Down, Pause,
    /// <summary>
    /// These run from 6 to 11.
    /// </summary>
    TrainUnit1, TrainUnit2, TrainUnit3, TrainUnit4, TrainUnit5, TrainUnit6,
    /// <summary>
    /// These run from 12 for Block to 17 for ArrowCam.
    /// </summary>
    Block, Attack, MinerAttack, Ability, StopControllingUnit, ArrowCam,
    /// <summary>
    /// These run from 18 to 20.
    /// </summary>
    GarrisonArmy, DefendArmy, AttackArmy,
}

public sealed record KeybindingCategoryData(KeybindingCategory keybindingCategory, string title);

/// <summary>One key as the player is told of it. The host's own code for the key is 0 where it has none.</summary>
public sealed record KeybindingInfo(
    string name, KeyType keyType, Key key, KeybindingCategory keybindingCategory, int hostKeyCode = 0, KeyModifier KeyModifier = default);

/// <summary>The keys that are published to the host. Changing this table changes no control: see <see cref="InputManager"/>.</summary>
public static class KeyBindings
{
    /// <summary>
    /// Each category used by a binding must appear here, or its bindings are not published. The
    /// order is that of the groups.
    /// </summary>
    public static List<KeybindingCategoryData> GetCategories() =>
        [new(UserControl, "User Control"), new(ArmyControl, "Army Control"), new(Global, "Global")];

    /// <summary>
    /// A key may appear twice, as Q does for Block and Miner Attack, and Space for Arrow Cam and
    /// Attack. Labels may repeat as well: the two named Attack differ in key type and category. So
    /// the key type, not the key or the label, must be unique.
    /// </summary>
    public static List<KeybindingInfo> GetKeyBindingInfo() =>
    [
        new("Left", KeyType.Left, InputManager.MoveLeft, UserControl, hostKeyCode: 29),
        new("Right", KeyType.Right, InputManager.MoveRight, UserControl, hostKeyCode: 32),
        new("Up", KeyType.Up, InputManager.MoveUp, UserControl, hostKeyCode: 51),
        new("Down", KeyType.Down, InputManager.MoveDown, UserControl, hostKeyCode: 47),
        new("Block", KeyType.Block, InputManager.Block, UserControl),
        new("Miner Attack", KeyType.MinerAttack, InputManager.Block, UserControl),
        new("Ability", KeyType.Ability, InputManager.SpecialAbility, UserControl),
        new("Stop Controlling Unit", KeyType.StopControllingUnit, InputManager.DeselectUnit, UserControl),
        new("Arrow Cam", KeyType.ArrowCam, InputManager.PrimaryAttack, UserControl),
        new("Pause", KeyType.Pause, InputManager.Pause, Global),
        new("Attack", KeyType.Attack, InputManager.PrimaryAttack, UserControl),
        new("Train Unit 1", KeyType.TrainUnit1, InputManager.BuildUnit1, ArmyControl),
        new("Train Unit 2", KeyType.TrainUnit2, InputManager.BuildUnit2, ArmyControl),
        new("Train Unit 3", KeyType.TrainUnit3, InputManager.BuildUnit3, ArmyControl),
        new("Train Unit 4", KeyType.TrainUnit4, InputManager.BuildUnit4, ArmyControl),
        new("Train Unit 5", KeyType.TrainUnit5, InputManager.BuildUnit5, ArmyControl),
        new("Train Unit 6", KeyType.TrainUnit6, InputManager.BuildUnit6, ArmyControl),
        new("Garrison", KeyType.GarrisonArmy, InputManager.DefendStance, ArmyControl),
        new("Defend", KeyType.DefendArmy, InputManager.StandStance, ArmyControl, hostKeyCode: 52),
        new("Attack", KeyType.AttackArmy, InputManager.AttackStance, ArmyControl, hostKeyCode: 31),
    ];
}
