using System.Globalization;

namespace Velkor.Desktop;

/// <summary>A store that takes no money. The player confirms on a sheet, and the order is kept until the game has granted it.</summary>
public sealed class LocalStore(IFileStore profile, string? payment = null) : IStore, IStoreController
{
    private const string Currency = "USD";

    private readonly Dictionary<string, StoreProduct> products = [];
    private IStoreListener listener = null!;
    private OrderBook orders = null!;
    private PurchaseSheet? sheet;

    /// <summary>What becomes of a purchase that the player confirms.</summary>
    public enum Payment { Accepted, Pending, Declined }

    public Payment Outcome { get; set; } = Enum.TryParse<Payment>(payment, ignoreCase: true, out var named) ? named : Payment.Accepted;

    /// <summary>The real seconds that every answer takes, beyond a frame.</summary>
    public float Delay { get; set; }

    /// <summary>The real seconds until a pending payment goes through.</summary>
    public float PendingSeconds { get; set; } = 30;

    public bool FailsToStart { get; set; }

    public void Start(IStoreListener listener, IReadOnlyList<ProductDefinition> catalogue)
    {
        this.listener = listener;
        StartAsync(catalogue).Forget();
    }

    public StoreProduct? FindProduct(string id) =>
        products.TryGetValue(id, out var product) ? product with { Title = TitleOf(id) } : null;

    public void InitiatePurchase(StoreProduct product) => SellAsync(product).Forget();

    private static string TitleOf(string id) => ShopData.GetPurchaseDataBySku(id)?.DisplayName ?? id;

    private static StoreProduct Price(ProductDefinition definition)
    {
        var price = Math.Round((decimal)(ShopData.GetPurchaseDataBySku(definition.Id)?.UsdPrice ?? 0), 2);
        return new StoreProduct(definition, TitleOf(definition.Id), price.ToString("$0.00", CultureInfo.InvariantCulture), price, Currency);
    }

    private async Task StartAsync(IReadOnlyList<ProductDefinition> catalogue)
    {
        await Wait.RealSeconds(Delay);
        if (FailsToStart || catalogue.Count == 0)
        {
            listener.OnInitializeFailed(
                FailsToStart ? InitializationFailureReason.PurchasingUnavailable : InitializationFailureReason.NoProductsAvailable);
            return;
        }

        foreach (var definition in catalogue) products[definition.Id] = Price(definition);
        orders = new OrderBook(profile);
        listener.OnInitialized(this);

        // Left over from a run that ended while they were pending, or before they were granted.
        foreach (var order in orders.Open) Deliver(order, isPaid: true);
    }

    private async Task SellAsync(StoreProduct product)
    {
        await Wait.RealSeconds(Delay);

        // A second press before the sheet was up: the first one's answer serves both.
        if (sheet.Exists()) return;

        sheet = PurchaseSheet.Open(product);
        var isConfirmed = await sheet.Answer;
        await Wait.RealSeconds(Delay);

        if (!isConfirmed) listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else if (Outcome == Payment.Declined) listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
        else await FulfilAsync(orders.Add(product.Id));
    }

    private async Task FulfilAsync(OrderBook.Order order)
    {
        if (Outcome == Payment.Pending)
        {
            Deliver(order, isPaid: false);
            await Wait.RealSeconds(PendingSeconds);
        }
        Deliver(order, isPaid: true);
    }

    private void Deliver(OrderBook.Order order, bool isPaid)
    {
        var product = FindProduct(order.ProductId) ?? Price(new ProductDefinition(order.ProductId, ProductType.Consumable));
        var answer = listener.ProcessPurchase(new StorePurchase(product, order.Id, order.Receipt(isPaid)));
        if (answer == PurchaseProcessingResult.Complete) orders.Close(order);
    }
}
