/*
 * Prices a unit for the side that buys it. The user's price takes the skin's factors and then the
 * avatar's discount, the enemy's starts from the plain cost, and both end with the buying team's
 * factor for the type.
 */
namespace Velkor.Game.Entities;

public partial class Unit
{
    public const float LeafBuildCostDecrease = 0.9f;
    public const float SalvageBuildCostDecrease = 0.85f;
    public const float SkinBuildCostIncrease = 1.2f;

    private const float GiantAvatarDiscount = 0.75f;

    /// <summary>The price in the running battle, before the difficulty's factor for the enemy; outside one, the plain cost.</summary>
    public int GetCost(bool isOwnedByUser)
    {
        var battle = GameController.Instance.OrNull();
        if ((isOwnedByUser ? battle?.FriendlyTeam : battle?.EnemyTeam) is not { } buyer) return cost;

        var price = isOwnedByUser ? AdjustCostForTournamentModeAvatar(AdjustCostForLeafSkin(cost, buyer)) : cost;
        // Rounded once, at the end: a giant costing 1000 with the leaf decrease and the avatar
        // gives 1000 * 0.9 * 0.75 = 675, before the team's factor.
        return Maths.RoundToInt(price * buyer.CostModifierForUnit(type));
    }

    private float AdjustCostForLeafSkin(float c, Team buyer)
    {
        var worn = GetCurrentSkin(buyer);
        // The two decreases do not add up, and leaf wins.
        if (worn.hasBuildCostDecrease) c *= LeafBuildCostDecrease;
        else if (worn.hasSalvageBuildCostDecrease) c *= SalvageBuildCostDecrease;
        return worn.hasIncreasedCost ? c * SkinBuildCostIncrease : c;
    }

    private float AdjustCostForTournamentModeAvatar(float c) =>
        type == Type.GIANT && Team.PlayerHasAvatar(TournamentData.AvatarType.GIANT) ? c * GiantAvatarDiscount : c;
}
