namespace Velkor.IAP;

/// <summary>The purchases whose contents have been handed over, in case the store reports one of them again.</summary>
internal static class GrantedTransactions
{
    private const string PrefsKey = "grantedTransactions";

    public static bool Contains(string transactionId) => Read().Contains(transactionId);

    public static void Add(string transactionId)
    {
        // Purchases without an id cannot be told apart, and each must be granted.
        if (transactionId != "") SavedRecord.Write<List<string>>(PrefsKey, [.. Read(), transactionId]);
    }

    private static List<string> Read() => SavedRecord.Read<List<string>>(PrefsKey) ?? [];
}
