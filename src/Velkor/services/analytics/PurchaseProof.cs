using System.Text.Json;

namespace Velkor.Analytics;

/// <summary>What a store's receipt says was bought, and the store's signature on it. Both are empty if the receipt is unreadable.</summary>
public sealed record PurchaseProof(string Data, string Signature)
{
    public static PurchaseProof FromReceipt(string? receipt)
    {
        try
        {
            var (data, signature) = StoreReceipt.FromJson(receipt);
            var proof = new PurchaseProof(data, signature);
            var (lacksData, lacksSignature) = (proof.Data.Length == 0, proof.Signature.Length == 0);
            if (lacksData || lacksSignature)
            {
                Logging.LogError($"PurchaseProof: Missing data - purchaseData empty={lacksData}, signature empty={lacksSignature}");
            }
            return proof;
        }
        catch (JsonException failure)
        {
            Logging.LogError($"PurchaseProof: Failed to parse receipt: {failure.Message}");
            return new PurchaseProof("", "");
        }
    }
}
