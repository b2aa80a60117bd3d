/*
 * Wraps a store of saved games and sends its five operations through Pass, which notes the name
 * and then lets the real call run or plays the flaw in its place. Flaw and Only are read at each
 * call, so a test can break and mend the service while the game runs. A flawed call does not touch
 * the real store.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public enum Flaw { None, Fails, NeverAnswers, Throws, AnswersGarbage }

/// <summary>Real saved games, of which one operation, or every one, has a flaw until it is mended.</summary>
public sealed class FlakySavedGames(ISavedGames real) : ISavedGames
{
    public Flaw Flaw { get; set; }

    /// <summary>The name of the operation that has the flaw; null for all.</summary>
    public string? Only { get; set; }

    public List<string> Calls { get; } = [];

    public int Count(string operation) => Calls.Count(call => call == operation);

    public void FetchAll(Action<SavedGameStatus, IReadOnlyList<SavedGame>?> answer) =>
        Pass(nameof(FetchAll), () => real.FetchAll(answer), status => answer(status, null));

    public void Open(string name, Action<SavedGameStatus, SavedGame?> answer) =>
        Pass(nameof(Open), () => real.Open(name, answer), status => answer(status, null));

    /// <summary>
    /// Garbage here is a success with two bytes, where FetchAll and Open give a success with null.
    /// </summary>
    public void Read(SavedGame game, Action<SavedGameStatus, byte[]?> answer) =>
        Pass(nameof(Read), () => real.Read(game, answer), status => answer(status, [0xff, 0]));

    /// <summary>
    /// With a status as the whole answer, garbage means a claimed success for data that was not
    /// stored.
    /// </summary>
    public void Commit(SavedGame game, byte[] data, Action<SavedGameStatus> answer) =>
        Pass(nameof(Commit), () => real.Commit(game, data, answer), answer);

    public void Delete(SavedGame game, Action<SavedGameStatus> answer) => Pass(nameof(Delete), () => real.Delete(game, answer), answer);

    private void Pass(string operation, Action sound, Action<SavedGameStatus> answer)
    {
        // Noted before the flaw acts, so Count includes calls that fail, throw or get no answer.
        Calls.Add(operation);
        // With Flaw at Fails and Only at "Read", Open still runs for real. NeverAnswers has no
        // case: the call is noted and its answer dropped.
        switch (Only is null || Only == operation ? Flaw : Flaw.None)
        {
            case Flaw.None:
                sound();
                break;
            case Flaw.Fails:
                Later.Run(() => answer(SavedGameStatus.InternalError));
                break;
            case Flaw.AnswersGarbage:
                Later.Run(() => answer(SavedGameStatus.Success));
                break;
            case Flaw.Throws:
                throw new InvalidOperationException("The service broke");
        }
    }
}
