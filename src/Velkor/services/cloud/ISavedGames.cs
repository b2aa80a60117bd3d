namespace Velkor.CloudSync;

public enum SavedGameStatus { Success, TimeoutError, InternalError, AuthenticationError, BadInputError }

/// <summary>What the service knows of a saved game, apart from its data.</summary>
public sealed record SavedGame(string Name, string Description = "", TimeSpan TotalTimePlayed = default, DateTime LastModified = default);

/// <summary>The games service's saved games. Nothing is answered from a cache, and every answer comes on a later frame.</summary>
public interface ISavedGames
{
    void FetchAll(Action<SavedGameStatus, IReadOnlyList<SavedGame>?> answer);

    /// <summary>A game that does not exist yet opens as an empty one. Of conflicting versions, the one saved last is kept.</summary>
    void Open(string name, Action<SavedGameStatus, SavedGame?> answer);

    void Read(SavedGame game, Action<SavedGameStatus, byte[]?> answer);

    /// <summary>Stores the data, with the description and played time that <paramref name="game"/> has.</summary>
    void Commit(SavedGame game, byte[] data, Action<SavedGameStatus> answer);

    void Delete(SavedGame game, Action<SavedGameStatus> answer);
}
