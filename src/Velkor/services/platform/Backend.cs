namespace Velkor;

public interface IBackend
{
    /// <summary>The answer's status code, or 0 if none came.</summary>
    Task<int> PostAsync(string url, string json);
}

/// <summary>Posts to the game's own server. A post that fails is neither repeated nor mentioned to the player.</summary>
public static class Backend
{
    /// <summary>The address of a path such as "/feedback"; just the path while no backend is configured.</summary>
    public static string Endpoint(string path) => GameApp.Services.Config.BackendAddress?.TrimEnd('/') + path;

    public static IEnumerator<Wait> Post(string url, string bodyJsonString)
    {
        Logging.LogVerbose("Send the web request");
        var answer = GameApp.Services.Backend.PostAsync(url, bodyJsonString);
        yield return Wait.Until(() => answer.IsCompleted);
        Logging.LogVerbose($"Status Code: {(answer.IsCompletedSuccessfully ? answer.Result : 0)}");
    }
}
