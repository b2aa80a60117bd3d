namespace Velkor.Engine;

public enum PrefsTrouble
{
    /// <summary>The file was damaged or gone, and the save before it was loaded.</summary>
    RestoredFromBackup,

    /// <summary>Neither the file nor its backup could be read, and the game starts afresh.</summary>
    Lost,

    WriteFailed,
}

/// <summary>Trouble with the preferences file: what happened, where the file is, and the system's words for why.</summary>
public sealed record PrefsNotice(PrefsTrouble Trouble, string Location, string Reason)
{
    /// <summary>For the player, in the current language.</summary>
    public string Message => Trouble switch
    {
        PrefsTrouble.RestoredFromBackup => Terms.Get("Saving/RESTORED"),
        PrefsTrouble.Lost => Terms.Get("Saving/LOST"),
        _ => Terms.Get("Saving/FAILED"),
    };
}
