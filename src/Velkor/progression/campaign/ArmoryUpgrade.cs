namespace Velkor.Game.Modes;

/// <summary>
/// The keys of the armory's upgrades. Each is stored as it stands in a slot's "upgrades" table, so a key that a build has saved
/// is never changed, or the players who bought it lose it.
/// </summary>
public static class ArmoryUpgrade
{
    public const string MinerBag = "miner_bag";
    public const string MinerPickaxe = "miner_pickaxe";
    public const string StatueIncome = "statue_income";
    public const string StatueHealth = "statue_health";
    public const string CastleArcher = "castle_archer";
    public const string VivededuvoSword = "vivededuvo_sword";
    public const string VivededuvoSpeed = "vivededuvo_speed";
    public const string ZedovuraArrow = "zedovura_arrow";
    public const string DarivivaHelmet = "dariviva_helmet";
    public const string DarivivaSpear = "dariviva_spear";
    public const string DarivivaShield = "dariviva_shield";
    public const string RerirariSummon = "rerirari_summon";
    public const string RerirariStun = "rerirari_stun";
    public const string GiantHealth = "giant_health";

    /// <summary>The endless nights' own: a barricade for the coming night, kept in the run rather than in this table.</summary>
    public const string EndlessBarricade = "endless_barricade";
}
