using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor.Analytics;

/// <summary>What a store's receipt says was bought, and the store's signature on it. Both are empty if the receipt is unreadable.</summary>
public sealed record PurchaseProof(string Data, string Signature)
{
    /// <summary>A receipt is JSON whose "Payload" is a text, itself JSON with "json" and "signature".</summary>
    public static PurchaseProof FromReceipt(string? receipt)
    {
        try
        {
            var payload = RecordJson.Parse<JsonObject>(Member(RecordJson.Parse<JsonObject>(receipt ?? ""), "Payload"));
            var proof = new PurchaseProof(Member(payload, "json"), Member(payload, "signature"));
            var (lacksData, lacksSignature) = (proof.Data.Length == 0, proof.Signature.Length == 0);
            if (lacksData || lacksSignature)
            {
                Logging.LogError($"PurchaseProof: Missing data - purchaseData empty={lacksData}, signature empty={lacksSignature}");
            }
            return proof;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            Logging.LogError($"PurchaseProof: Failed to parse receipt: {failure.Message}");
            return new PurchaseProof("", "");
        }
    }

    private static string Member(JsonObject record, string name) => record[name]?.GetValue<string>() ?? "";
}
