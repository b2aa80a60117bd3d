using System.Text.Json;

namespace Velkor.Desktop;

/// <summary>All that the local games service knows of its player, and the file in the profile that keeps it.</summary>
public sealed record GamesRecord
{
    public const string FileName = "games-service.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>By the service's id. Those never reported are missing.</summary>
    public Dictionary<string, Progress> Achievements { get; init; } = [];

    public List<Run> Runs { get; init; } = [];

    /// <summary>A damaged file is set aside and a new one begun. One that cannot be read at all throws.</summary>
    public static GamesRecord Load(IFileStore profile)
    {
        if (!profile.Exists(FileName)) return new GamesRecord();

        try
        {
            return JsonSerializer.Deserialize<GamesRecord>(profile.ReadText(FileName), Format) ?? new GamesRecord();
        }
        catch (JsonException failure)
        {
            var copy = $"{FileName}.unreadable-{Time.UtcNow.Ticks}";
            profile.Move(FileName, copy);
            Log.Warning($"[GamesService] The record is damaged ({failure.Message}), and is kept as {profile.Describe(copy)}");
            return new GamesRecord();
        }
    }

    public void Save(IFileStore profile)
    {
        const string temporary = FileName + ".tmp";
        profile.Write(temporary, JsonSerializer.SerializeToUtf8Bytes(this, Format));
        profile.Move(temporary, FileName);
    }

    public readonly record struct Progress(double Percent, DateTime Date)
    {
        public bool IsComplete() => Percent >= 100;
    }

    public readonly record struct Run(string Leaderboard, long Score, DateTime Date);
}
