using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velkor.Desktop;

/// <summary>A file of one JSON record a line. When it is full it replaces the one older file, so together they stay bounded.</summary>
public sealed class JsonLines(IFileStore files, string name)
{
    public const int MaxBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string path = $"analytics/{name}.jsonl";
    private int? size;

    public void Append(string kind, string? name = null, object? data = null)
    {
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { time = Time.UtcNow, kind, name, data }, Format) + "\n");
        size ??= files.Exists(path) ? files.Read(path).Length : 0;
        if (size + line.Length > MaxBytes)
        {
            if (files.Exists(path)) files.Move(path, $"{path}.old");
            size = 0;
        }

        files.Append(path, line);
        size += line.Length;
    }
}
