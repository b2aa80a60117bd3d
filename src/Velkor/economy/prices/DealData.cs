using System.Globalization;

namespace Velkor.Store;

/// <summary>Keeps at most one limited deal, with a random pause between one and the next.</summary>
public static partial class DealData
{
    private const string DealKey = "currentDeal";
    private const string CreatedKey = "currentDealCreated";
    private const string ExpiresKey = "currentDealExpired";
    private const string CooldownKey = "dateToCooldownFromDealsTill";

    private const int OpensWithoutDeals = 2;
    private const float LeastCooldownHours = 12;
    private const float MostCooldownHours = 84;

    private static Deal? currentDeal;
    private static DateTime dateToCooldownFromDealsTill;
    private static bool hasLoaded;

    private static Deal? RunningDeal => currentDeal?.IsExpired() == false ? currentDeal : null;

    public static bool CanShowDeals() => EconomySettings.HasIAP && SavedRecord.ReadInt(RateMenu.LaunchesKey) > OpensWithoutDeals;

    /// <summary>The deal to show, if any. Asking starts a new one when one is due.</summary>
    public static Deal? GetCurrentDeal()
    {
        Load();
        if (!CanShowDeals()) return null;

        GenerateNewDeal();
        return RunningDeal;
    }

    /// <summary>False while a deal is running or, unless forced, while the pause after the last one lasts.</summary>
    public static bool GenerateNewDeal(bool backDate = false, bool force = false, bool isAfterPurchase = false)
    {
        Load();
        if (!force && Time.LocalNow < dateToCooldownFromDealsTill) return false;
        if (RunningDeal is not null) return false;

        Logging.Log("Generate a new deal");
        currentDeal = isAfterPurchase ? Deal.CreateDealAfterPurchase(backDate) : Deal.CreateDeal(backDate);
        dateToCooldownFromDealsTill = Time.LocalNow.AddHours(Rng.Range(LeastCooldownHours, MostCooldownHours));
        Save();
        return true;
    }

    public static void Load()
    {
        if (hasLoaded) return;

        hasLoaded = true;
        currentDeal = SavedRecord.Read<Deal>(DealKey);
        var (created, expires) = (ReadDate(CreatedKey), ReadDate(ExpiresKey));
        if (currentDeal is not null && created is not null && expires is not null)
        {
            (currentDeal.dateCreated, currentDeal.dateExpires) = (created.Value, expires.Value);
        }
        dateToCooldownFromDealsTill = ReadDate(CooldownKey) ?? DateTime.MinValue;
        GenerateNewDeal(backDate: true);
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget() => hasLoaded = false;

    public static void Save()
    {
        if (currentDeal is null) return;

        WriteDate(CreatedKey, currentDeal.dateCreated);
        WriteDate(ExpiresKey, currentDeal.dateExpires);
        WriteDate(CooldownKey, dateToCooldownFromDealsTill);
        SavedRecord.Write(DealKey, currentDeal);
    }

    private static void WriteDate(string key, DateTime date) => Prefs.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    private static DateTime? ReadDate(string key)
    {
        if (SavedRecord.ReadText(key) is not { } text) return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date)) return date;

        SavedRecord.KeepBackup(key, "it is not a date");
        return null;
    }
}
