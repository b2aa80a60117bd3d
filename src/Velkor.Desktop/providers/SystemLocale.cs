using System.Globalization;

namespace Velkor.Desktop;

/// <summary>The country of the operating system's locale. The game itself runs in the invariant culture, so that cannot be asked.</summary>
public sealed class SystemLocale : IDeviceLocale
{
    public string? Country => CultureInfo.InstalledUICulture is { IsNeutralCulture: false, Name: [_, ..] name }
        ? new RegionInfo(name).TwoLetterISORegionName
        : null;
}
