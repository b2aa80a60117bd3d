namespace Velkor.IAP;

public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>What the game tells the store about a product.</summary>
public sealed record ProductDefinition(string Id, ProductType Type);

/// <summary>What the store tells the game about a product, in the player's language and currency.</summary>
public sealed record StoreProduct(ProductDefinition Definition, string Title, string PriceText, decimal Price, string CurrencyCode)
{
    public string Id => Definition.Id;

    public bool IsAvailable { get; init; } = true;
}

/// <summary>One sale. The receipt is the text of a <see cref="StoreReceipt"/>.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId, string Receipt);
