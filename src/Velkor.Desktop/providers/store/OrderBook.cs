using System.Text.Json;

namespace Velkor.Desktop;

/// <summary>The local store's orders that the game has not completed yet, in a file of the profile.</summary>
internal sealed class OrderBook
{
    private const string FileName = "store-orders.json";

    private readonly IFileStore profile;
    private readonly Contents contents = new();

    public OrderBook(IFileStore profile)
    {
        this.profile = profile;
        try
        {
            if (profile.Exists(FileName)) contents = RecordJson.Parse<Contents>(profile.ReadText(FileName));
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            Log.Warning($"[Store] {profile.Describe(FileName)} is set aside: {failure.Message}");
            Log.Guard(() => profile.Move(FileName, FileName + ".unreadable"));
        }
        contents.open.RemoveAll(order => order?.Id is null || order.ProductId is null);
    }

    public IReadOnlyList<Order> Open => [.. contents.open];

    public Order Add(string productId)
    {
        // The time keeps ids apart even if the file, and with it the count, is lost.
        var order = new Order($"local-{Time.UtcNow:yyyyMMddHHmmss}-{++contents.sold}", productId);
        contents.open.Add(order);
        Save();
        return order;
    }

    public void Close(Order order)
    {
        contents.open.Remove(order);
        Save();
    }

    /// <summary>A full disk must not stop a sale from reaching the game.</summary>
    private void Save() => Log.Guard(() =>
    {
        profile.WriteText(FileName + ".new", RecordJson.ToText(contents));
        profile.Move(FileName + ".new", FileName);
    });

    public sealed record Order(string Id, string ProductId)
    {
        private const int AwaitingPayment = 2;
        private const string Signature = "no-money";

        public string Receipt(bool isPaid)
        {
            var state = isPaid ? StoreReceipt.Purchased : AwaitingPayment;
            var purchase = JsonSerializer.Serialize(new { orderId = Id, productId = ProductId, purchaseState = state });
            return new StoreReceipt(purchase, Signature).ToJson();
        }
    }

    private sealed class Contents
    {
        public int sold;
        public List<Order> open = [];
    }
}
