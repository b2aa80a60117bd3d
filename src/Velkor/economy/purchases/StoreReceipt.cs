using System.Text.Json;

namespace Velkor.IAP;

/// <summary>A store's receipt: JSON whose "Payload" is the text of more JSON, whose "json" is the text of the purchase's own.</summary>
public sealed record StoreReceipt(string PurchaseJson, string Signature)
{
    /// <summary>The "purchaseState" of an order that has been paid for. Any other is still pending.</summary>
    public const int Purchased = 0;

    /// <summary>Throws a <see cref="JsonException"/> if the text has another layout.</summary>
    public static StoreReceipt FromJson(string? text)
    {
        var envelope = RecordJson.Parse<Envelope>(text ?? "");
        var payload = RecordJson.Parse<PayloadData>(envelope.Payload ?? "");
        return new StoreReceipt(payload.json ?? "", payload.signature ?? "");
    }

    /// <summary>Throws a <see cref="JsonException"/> unless the receipt says plainly what state the purchase is in.</summary>
    public bool IsPending()
    {
        var purchase = RecordJson.Parse<JsonData>(PurchaseJson, out var isIntact);
        if (!isIntact || purchase.purchaseState is null) throw new JsonException("The receipt has no purchase state.");

        return purchase.purchaseState != Purchased;
    }

    public string ToJson() => RecordJson.ToText(new Envelope(RecordJson.ToText(new PayloadData(PurchaseJson, Signature))));

    private sealed record Envelope(string? Payload);

    private sealed record PayloadData(string? json, string? signature);

    private sealed record JsonData(int? purchaseState);
}
