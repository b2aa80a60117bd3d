using System.Text.Json;

namespace Velkor.Desktop;

/// <summary>
/// Saved games as files in a folder, which other profiles or a file-syncing program may share. Each is replaced in one step, so a reader
/// never sees half of one and the last writer wins.
/// </summary>
public sealed class FolderSavedGames(IFileStore files, string folder) : ISavedGames
{
    public const string DataExtension = ".save";

    private const string DetailsExtension = ".details";
    private const string UnreadableExtension = ".unreadable";

    /// <summary>In the profile, unless a folder is configured: by its full path, or by a path within the profile.</summary>
    public static FolderSavedGames Create(IFileStore profile, string? configuredFolder)
    {
        if (string.IsNullOrWhiteSpace(configuredFolder)) return new FolderSavedGames(profile, "cloud");

        // A shared folder may hold anything, so the game keeps to a corner of it.
        const string ownFolder = "velkor";
        return Path.IsPathRooted(configuredFolder)
            ? new FolderSavedGames(new DiskFileStore(configuredFolder), ownFolder)
            : new FolderSavedGames(profile, $"{configuredFolder.TrimEnd('/')}/{ownFolder}");
    }

    public void FetchAll(Action<SavedGameStatus, IReadOnlyList<SavedGame>?> answer) => Answer(answer, () =>
    {
        var saves = files.List(folder).Where(path => path.EndsWith(DataExtension, StringComparison.Ordinal));
        return [.. saves.Select(path => Describe(Path.GetFileNameWithoutExtension(path)))];
    });

    public void Open(string name, Action<SavedGameStatus, SavedGame?> answer) => Answer(answer, () => Describe(name));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]?> answer) => Answer(answer, () => ReadData(game));

    public void Commit(SavedGame game, byte[] data, Action<SavedGameStatus> answer) => Answer(answer, () =>
    {
        if (ReadData(game) is { Length: > 0 } old && CloudSyncData.FromBytes(old) is null) KeepCopy(game, old);
        Replace(PathOf(game.Name, DataExtension), data);
        Replace(PathOf(game.Name, DetailsExtension), JsonSerializer.SerializeToUtf8Bytes(game with { LastModified = Time.UtcNow }));
    });

    public void Delete(SavedGame game, Action<SavedGameStatus> answer) => Answer(answer, () =>
    {
        // Its details and set-aside copies go with it.
        var ownFiles = files.List(folder).Where(path => Path.GetFileName(path).StartsWith(game.Name + ".", StringComparison.Ordinal));
        foreach (var path in ownFiles) files.Delete(path);
    });

    private static void Answer(Action<SavedGameStatus> answer, Action work) => Answer<object>((status, _) => answer(status), () =>
    {
        work();
        return null;
    });

    private static void Answer<T>(Action<SavedGameStatus, T?> answer, Func<T?> work) where T : class => Later.Run(() =>
    {
        T? result;
        try
        {
            result = work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[CloudFolder] {failure.Message}");
            answer(SavedGameStatus.InternalError, null);
            return;
        }
        answer(SavedGameStatus.Success, result);
    });

    private string PathOf(string name, string extension) => $"{folder}/{name}{extension}";

    private byte[]? ReadData(SavedGame game) =>
        PathOf(game.Name, DataExtension) is var path && files.Exists(path) ? files.Read(path) : null;

    private SavedGame Describe(string name)
    {
        var path = PathOf(name, DetailsExtension);
        try
        {
            if (files.Exists(path) && JsonSerializer.Deserialize<SavedGame>(files.Read(path)) is { } game) return game with { Name = name };
        }
        catch (JsonException)
        {
            // The details only describe the data, which may well be sound.
        }
        return new SavedGame(name);
    }

    private void KeepCopy(SavedGame game, byte[] content)
    {
        var number = 1;
        while (files.Exists(PathOf(game.Name, UnreadableExtension + number))) number++;

        var path = PathOf(game.Name, UnreadableExtension + number);
        files.Write(path, content);
        Log.Warning($"[CloudFolder] An unreadable saved game is kept as {files.Describe(path)}");
    }

    private void Replace(string path, byte[] content)
    {
        // Named by the moment, so that two games writing at once do not share it.
        var temporary = $"{path}.{Time.UtcNow.Ticks}.tmp";
        try
        {
            files.Write(temporary, content);
            files.Move(temporary, path);
        }
        finally
        {
            files.Delete(temporary);
        }
    }
}
