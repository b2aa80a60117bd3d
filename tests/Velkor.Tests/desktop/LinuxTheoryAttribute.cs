namespace Velkor.Tests.Desktop;

/// <summary>A table of cases that needs what only Linux has.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux";
}
