namespace Velkor.Controls;

/// <summary>The keys that the game polls. What the player is told about them is in <see cref="KeyBindings"/>.</summary>
public static class InputManager
{
    public const Key MoveLeft = Key.A;
    public const Key MoveRight = Key.D;
    public const Key MoveUp = Key.W;
    public const Key MoveDown = Key.S;
    public const Key PrimaryAttack = Key.Space;
    public const Key Block = Key.Q;
    public const Key SpecialAbility = Key.F;
    public const Key SecondaryAbility = Key.G;
    public const Key DeselectUnit = Key.Tab;
    public const Key DeselectUnitAlt = Key.Escape;

    public const Key BuildUnit1 = Key.Digit1;
    public const Key BuildUnit2 = Key.Digit2;
    public const Key BuildUnit3 = Key.Digit3;
    public const Key BuildUnit4 = Key.Digit4;
    public const Key BuildUnit5 = Key.Digit5;
    public const Key BuildUnit6 = Key.Digit6;

    /// <summary>Presses the garrison button.</summary>
    public const Key DefendStance = Key.Z;

    /// <summary>Presses the defend button.</summary>
    public const Key StandStance = Key.X;

    public const Key AttackStance = Key.C;
    public const Key Pause = Key.P;
    public const Key Back = Key.Escape;

    private static readonly Key[] BuildKeys = [BuildUnit1, BuildUnit2, BuildUnit3, BuildUnit4, BuildUnit5, BuildUnit6];

    public static Key SpeedUpTime => ForDevelopers(Key.O);
    public static Key Reset => ForDevelopers(Key.R);
    public static Key Skip => ForDevelopers(Key.N);
    public static Key DebugD => ForDevelopers(Key.D);
    public static Key DebugT => ForDevelopers(Key.T);
    public static Key DebugG => ForDevelopers(Key.G);
    public static Key DebugK => ForDevelopers(Key.K);
    public static Key DebugL => ForDevelopers(Key.L);

    public static bool IsAttackDown() => Input.WasPressed(PrimaryAttack);

    public static bool IsPauseDown() => Input.WasPressed(Pause);

    public static bool IsBackDown() => Input.WasPressed(Back);

    public static bool IsDeselectDown() => Input.WasPressed(DeselectUnit) || Input.WasPressed(DeselectUnitAlt);

    /// <summary>The key of a train button, counted from 0; none beyond the sixth.</summary>
    public static Key GetUnitSelectionKey(int slot) => slot >= 0 && slot < BuildKeys.Length ? BuildKeys[slot] : Key.None;

    /// <summary>Outside developer mode these are no key at all, so no screen can forget to ask.</summary>
    private static Key ForDevelopers(Key key) => DevModeAccessMenu.IsInDevMode ? key : Key.None;
}
