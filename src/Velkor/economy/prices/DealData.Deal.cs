using System.Text.Json.Serialization;

namespace Velkor.Store;

public static partial class DealData
{
    /// <summary>A cheaper twin of a store product, on offer for an hour of local time.</summary>
    public sealed class Deal
    {
        private const float Hours = 1;
        private const float LeastHoursGone = 0.2f;
        private const float MostHoursGone = 0.7f;

        public string sku = "";

        /// <summary>The regular product that this undercuts.</summary>
        public string skuDealOf = "";

        [JsonIgnore]
        public DateTime dateCreated;

        [JsonIgnore]
        public DateTime dateExpires;

        /// <param name="inThePast">Starts it some minutes ago, as if it had begun while the game was closed.</param>
        public static Deal CreateDeal(bool inThePast) => Create("sku_10_chests_deal", "sku_10_chests", inThePast);

        public static Deal CreateDealAfterPurchase(bool inThePast) => Create("sku_20_chests_deal", "sku_20_chests", inThePast);

        public bool IsExpired() => Time.LocalNow > dateExpires;

        private static Deal Create(string sku, string skuDealOf, bool inThePast)
        {
            var start = Time.LocalNow.AddHours(inThePast ? -Rng.Range(LeastHoursGone, MostHoursGone) : 0);
            return new Deal { sku = sku, skuDealOf = skuDealOf, dateCreated = start, dateExpires = start.AddHours(Hours) };
        }
    }
}
