namespace Velkor.Desktop;

/// <summary>A reason why the program cannot start, worded as the one line that the player is shown.</summary>
public sealed class LaunchException(string message) : Exception(message);
