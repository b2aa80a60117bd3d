using System.Text.Json.Serialization;

namespace Velkor.Dev;

/// <summary>What one monkey saw: the line that <c>./dev monkey</c> prints for it.</summary>
public sealed record MonkeyReport(
    long Seed,
    string Profile,
    double Minutes,
    IReadOnlyList<string> ScenesVisited,
    IReadOnlyList<string> Modes,
    int Errors,
    string? Stuck,
    int Battles,
    int BattlesWon,
    int Moves,
    int Launches,
    double WallSeconds)
{
    [JsonIgnore]
    public bool IsClean => Errors == 0 && Stuck is null;
}
