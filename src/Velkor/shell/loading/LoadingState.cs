namespace Velkor;

/// <summary>How far one scene load has come. The loader, the overlay and a caller that steps the load all hold the same record.</summary>
public sealed class LoadingState(string? sceneName)
{
    public string? SceneName { get; } = sceneName;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>True after an error too.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Empty unless the load failed.</summary>
    public string Error { get; private set; } = "";

    public string Phase { get; private set; } = Phases.Initializing;

    /// <summary>Real seconds since the load began.</summary>
    public float ElapsedTime { get; private set; }

    public long DownloadedBytes { get; set; }

    public long TotalBytes { get; set; }

    public void UpdateProgress(float progress) => Progress = Maths.Clamp01(progress);

    public void UpdatePhase(string phase) => Phase = phase;

    public void UpdateElapsedTime(float seconds) => ElapsedTime = seconds;

    public void Complete()
    {
        Phase = Phases.Complete;
        IsDone = true;
        Progress = 1;
    }

    public void SetError(string error)
    {
        Error = error;
        Phase = Phases.Error;
        IsDone = true;
    }

    /// <summary>In the order that a load passes them.</summary>
    public static class Phases
    {
        public const string Initializing = "Initializing";
        public const string Loading = "Loading scene";
        public const string Activating = "Activating scene";
        public const string Finalizing = "Finalizing";
        public const string WaitingForComponents = "Waiting for components";
        public const string Complete = "Complete";
        public const string Error = "Error";
    }
}
