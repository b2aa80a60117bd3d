namespace Velkor.Dev;

/// <summary>
/// Tells a player who is merely slow from one who cannot go on: a load that never ends, a screen with nothing to click that Escape
/// does not close, or a place that no click leads out of.
/// </summary>
internal sealed class DeadEndWatch
{
    /// <summary>A slow load behind the overlay takes seconds; this is a minute of staring at it.</summary>
    public const double LongestLoad = 60;

    /// <summary>Longer than any scene that plays by itself before it offers a button.</summary>
    public const double LongestWithNothingToClick = 90;

    /// <summary>A menu that a few hundred random clicks and Escapes do not leave has no way out.</summary>
    public const double LongestInAMenu = 8 * 60;

    /// <summary>A battle also ends by itself, when either statue falls, so this is far longer than any battle lasts.</summary>
    public const double LongestInABattle = 25 * 60;

    private string place = "";
    private double placeSince;
    private double? loadingSince;
    private double? blockedSince;

    /// <summary>Why the player cannot go on, or null while they can.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Starts afresh, as after a relaunch.</summary>
    public void Forget(double now)
    {
        (place, placeSince, loadingSince, blockedSince) = ("", now, null, null);
    }

    /// <param name="now">Real seconds.</param>
    /// <param name="scenes">The scenes that are open, as the player would name where they are.</param>
    /// <param name="isLoading">Whether a load or its overlay is under way.</param>
    /// <param name="canClick">Whether anything on the screen takes a click.</param>
    public void Look(double now, string scenes, bool isLoading, bool canClick)
    {
        if (scenes != place) (place, placeSince) = (scenes, now);
        loadingSince = isLoading ? loadingSince ?? now : null;
        blockedSince = !isLoading && !canClick ? blockedSince ?? now : null;

        Stuck ??= now - loadingSince > LongestLoad ? $"a load stood for {LongestLoad} s in {place}"
            : now - blockedSince > LongestWithNothingToClick ? $"nothing could be clicked for {LongestWithNothingToClick} s in {place}"
            : now - placeSince > LongestIn(place) ? $"no way out of {place} in {LongestIn(place) / 60} minutes"
            : null;
    }

    private static double LongestIn(string scenes) => scenes.Contains(SceneNames.Game, StringComparison.Ordinal) ? LongestInABattle : LongestInAMenu;
}
