namespace Velkor.Tests.Desktop;

/// <summary>A test that needs Xvfb, which only Linux has.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb";
}
