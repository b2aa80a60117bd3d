using System.Text.Json;

namespace Velkor.IAP;

/// <summary>A store's receipt: JSON whose "Payload" is the text of more JSON, whose "json" is the text of the purchase's own.</summary>
public sealed record StoreReceipt(string PurchaseJson, string Signature, int PurchaseState)
{
    public const int Purchased = 0;

    /// <summary>Ordered, but not paid for yet.</summary>
    public bool IsPending => PurchaseState != Purchased;

    /// <summary>Throws a <see cref="JsonException"/> unless the text says plainly what state the purchase is in.</summary>
    public static StoreReceipt FromJson(string? text)
    {
        var payload = RecordJson.Parse<PayloadData>(RecordJson.Parse<Envelope>(text ?? "").Payload ?? "");
        var purchase = RecordJson.Parse<JsonData>(payload.json ?? "", out var isIntact);
        if (!isIntact || purchase.purchaseState is not { } state) throw new JsonException("The receipt has no purchase state.");

        return new StoreReceipt(payload.json!, payload.signature ?? "", state);
    }

    public string ToJson() => RecordJson.ToText(new Envelope(RecordJson.ToText(new PayloadData(PurchaseJson, Signature))));

    private sealed record Envelope(string? Payload);

    private sealed record PayloadData(string? json, string? signature);

    private sealed record JsonData(int? purchaseState);
}
