namespace Velkor.CloudSync.Distributed;

/// <summary>The name of this install in every ledger. It is random, and says nothing about the computer.</summary>
public static class DeviceId
{
    public const string Key = "DeviceIdUniquePerInstall";

    public static string GetDeviceId()
    {
        if (SavedRecord.ReadText(Key) is { Length: > 0 } stored) return stored;

        var id = GenerateUniqueDeviceIdPerInstall();
        Prefs.SetString(Key, id);
        Prefs.Flush();
        return id;
    }

    // Not drawn from the rules' numbers, so that a seeded battle goes the same way on a new profile as on a used one.
    public static string GenerateUniqueDeviceIdPerInstall() =>
        FormattableString.Invariant($"{Rng.Cosmetic.Next():x16}-{Time.UtcNow.Ticks}");
}
