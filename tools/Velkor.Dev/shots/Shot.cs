namespace Velkor.Dev;

/// <summary>A picture to take. <paramref name="Stage"/> gets a freshly started engine and brings it to the moment to be pictured.</summary>
/// <param name="Name">The file's name, without its extension: lower case with dashes, the subject first.</param>
internal sealed record Shot(string Name, Action<Studio> Stage)
{
    /// <summary>A close-up, of which there are hundreds: it is left out unless a name on the command line selects it.</summary>
    public bool OnlyByName { get; init; }
}

/// <summary>The shots of one subject. <c>./dev shots</c> finds every class that implements this.</summary>
internal interface IShotSource
{
    /// <summary>May list assets, but must not keep any: the engine restarts before each shot.</summary>
    IEnumerable<Shot> Shots();
}
