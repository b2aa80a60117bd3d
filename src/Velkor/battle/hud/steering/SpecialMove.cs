namespace Velkor.Game;

/// <summary>Something that a steered unit does on a key of its own, or on a roll of the stick and then a button.</summary>
/// <param name="Name">Names its hint, and the hint's term.</param>
/// <param name="EndsOnBlock">Whether its gesture ends on the block button instead of the attack button.</param>
public sealed record SpecialMove(string Name, Key Key, bool EndsOnBlock, Func<Unit, bool> IsKnownTo, Action<Unit> Perform)
{
    public static readonly SpecialMove Leap = new("LEAP", InputManager.SpecialAbility, EndsOnBlock: false,
        unit => unit is Vivededuvo { type: Unit.Type.VIVEDEDUVO }, unit => ((Vivededuvo)unit).JumpAttack())
    {
        KeyAchievement = AchievementsData.AchievementType.SWORD_JUMP,
    };

    public static readonly SpecialMove HeadButt = new("HEAD_BUTT", InputManager.SecondaryAbility, EndsOnBlock: true,
        IsSpearman, unit => ((Dariviva)unit).HeadButt());

    public static readonly SpecialMove ThrowSpear = new("THROW", InputManager.SpecialAbility, EndsOnBlock: false,
        IsSpearman, unit => ((Dariviva)unit).ThrowSpear())
    {
        KeyAchievement = AchievementsData.AchievementType.THROW_A_SPEAR,
    };

    public static readonly SpecialMove Earthquake = new("QUAKE", InputManager.SpecialAbility, EndsOnBlock: false,
        Controls.IsGiantKind, unit => ((Giant)unit).CastStun());

    public static readonly SpecialMove[] All = [Leap, HeadButt, ThrowSpear, Earthquake];

    /// <summary>What a press of its key earns.</summary>
    public AchievementsData.AchievementType? KeyAchievement { get; init; }

    private static bool IsSpearman(Unit unit) => unit is Dariviva { type: Unit.Type.DARIVIVA or Unit.Type.DARIVIVA_DODIVIR };
}
