using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>Hides its node once a day has begun, by the local clock.</summary>
public sealed class HideIfAfterDate : Component
{
    public string targetDate = "2025-08-01";

    protected override void OnStart()
    {
        try
        {
            if (Time.LocalNow > DateTime.ParseExact(targetDate, "yyyy-MM-dd", CultureInfo.InvariantCulture)) Node.SetActive(false);
        }
        catch (FormatException failure)
        {
            Log.Info($"Invalid date format in {Node.Name}: {failure.Message}");
        }
    }
}

/// <summary>Hides its node until a date has passed, by the local clock.</summary>
public sealed class ShowObjectAfterDate : Component
{
    public string dateToShowAfter = "";

    protected override void OnStart()
    {
        if (DateTime.TryParse(dateToShowAfter, CultureInfo.InvariantCulture, out var date)) Node.SetActive(Time.LocalNow > date);
    }
}
