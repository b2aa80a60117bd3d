using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

/// <summary>A whole battle in the real window, fought with nothing but the X server's clicks and keys.</summary>
/// <remarks>The points are where the game lays out its controls at 1280×720, and the colours those of their faces.</remarks>
public sealed class BattleWindowTests
{
    private static readonly WindowSize Size = new(1280, 720);
    private static readonly TimeSpan LongestBattle = TimeSpan.FromMinutes(2.5);
    private const int Retries = 2;

    [LinuxFact]
    public void Miners_an_army_a_stance_an_archer_and_a_pause_win_a_battle_in_the_window()
    {
        using var desk = new Desk(Size);
        desk.PlayWith("--dev", "--size", Size.ToString());
        OpenTheSkirmish(desk);

        // A miner by a click on his button, and an archer by her key, who will be alone on the line.
        desk.Send("mousemove 45 50 click 1");
        desk.WaitUntil(() => IsAmber(desk.PixelAt(16, 115)), "began to train a miner");
        desk.Send("key 3 mousemove 640 700");
        Hurry(desk);
        ShootAsTheArcher(desk);
        Pause(desk);

        desk.Send("key 1 sleep 0.1 key 2");
        Hurry(desk);
        if (FightUntilDecided(desk)) return;

        // An early rush can break any plan that cannot see it coming, and real time makes each try a little different.
        // A player would try again, and so does this.
        for (var retry = 1; retry <= Retries; retry++)
        {
            desk.WaitUntil(() => IsAmber(desk.PixelAt(810, 500)), "offered to try again");
            desk.Send("mousemove 810 500 click 1");
            desk.WaitUntil(() => IsAmber(desk.PixelAt(720, 470)), "unrolled the scroll again");
            desk.Send("mousemove 720 470 click 1 mousemove 640 700 sleep 0.5 key 1 sleep 0.1 key 3");
            Hurry(desk);
            desk.Send("key 1 sleep 0.1 key 2");
            Hurry(desk);
            if (FightUntilDecided(desk)) return;
        }

        Assert.Fail($"Lost {Retries + 1} times");
    }

    private static void OpenTheSkirmish(Desk desk)
    {
        desk.WaitUntil(() => IsAmber(desk.PixelAt(520, 330)), "showed the main menu");
        desk.Send("mousemove 1222 48 click 1");
        desk.WaitUntil(() => IsCream(desk.PixelAt(900, 593)), "opened the settings");
        desk.Send("mousemove 738 528 click 1");
        desk.WaitUntil(() => IsCream(desk.PixelAt(300, 632)), "listed the levels");

        // At the end of the list, the test levels stand in the row above the tournament's six grounds.
        desk.Send($"mousemove 640 400 {string.Concat(Enumerable.Repeat("click 5 ", 30))}sleep 0.5 mousemove 496 460 click 1");
        desk.WaitUntil(() => IsAmber(desk.PixelAt(720, 470)), "unrolled the scroll");
        desk.Send("mousemove 720 470 click 1 mousemove 640 700");
        desk.WaitUntil(() => !IsAmber(desk.PixelAt(720, 470)), "began the battle");
    }

    /// <summary>
    /// The developers' key winds time up to five times its speed. Let go, it drops back to the speed at which soldiers can be trained.
    /// The first hurries are short, or the enemy's first attack would come before there is anyone to meet it.
    /// </summary>
    private static void Hurry(Desk desk, int seconds = 5) => desk.Send($"keydown o sleep {seconds} keyup o sleep 0.5");

    /// <summary>She holds the second line, where the army defends; a drag to the left pulls her bow toward the enemy.</summary>
    private static void ShootAsTheArcher(Desk desk)
    {
        desk.Send("mousemove 1190 560 click 1");
        desk.WaitUntil(() => IsCrimson(desk.PixelAt(1165, 118)), "offered to let the archer go");
        desk.Send("mousemove 900 350 mousedown 1 sleep 0.1 mousemove 860 370 sleep 0.1 mousemove 800 370 sleep 0.1 mousemove 700 370");
        desk.Send("sleep 0.8 mouseup 1");
        desk.WaitUntil(() => IsTeal(desk.PixelAt(1230, 640)), "offered to follow her arrow");
        desk.Send("key Tab");
        desk.WaitUntil(() => !IsCrimson(desk.PixelAt(1165, 118)), "let the archer go");
    }

    private static void Pause(Desk desk)
    {
        desk.Send("key p");
        desk.WaitUntil(() => IsAmber(desk.PixelAt(520, 500)), "showed the pause menu");
        desk.Send("key p");
        desk.WaitUntil(() => !IsAmber(desk.PixelAt(520, 500)), "went on");
    }

    /// <summary>
    /// Trains what the gold allows between hurries, a miner every time, and holds the line until the army is large enough to set out.
    /// The statue's trickle of gold could never pay for such an army: the miners must be bringing it home.
    /// </summary>
    /// <returns>Whether the battle was won.</returns>
    private static bool FightUntilDecided(Desk desk)
    {
        var events = Path.Combine(desk.Profile, "analytics", "events.jsonl");
        var (wins, losses) = (Count(events, "GameWin"), Count(events, "GameLose"));
        var started = DateTime.UtcNow;
        for (var round = 1; Count(events, "GameWin") == wins; round++)
        {
            if (Count(events, "GameLose") > losses) return false;

            Assert.True(DateTime.UtcNow - started < LongestBattle, "The battle went on too long");
            desk.Send(round <= 3 ? "key 1 sleep 0.1 key 2 sleep 0.1 key 3 sleep 0.1 key 4 sleep 0.1 key 2"
                : "key 1 sleep 0.1 key 6 sleep 0.1 key 2 sleep 0.1 key 3 sleep 0.1 key 4 sleep 0.1 key 2 sleep 0.1 key 3 sleep 0.1 key 4");
            if (round == 9) desk.Send("key c");
            Hurry(desk, seconds: round <= 3 ? 5 : 8);
        }
        return true;
    }

    private static int Count(string events, string name) =>
        File.ReadLines(events).Count(line => line.Contains($"\"name\":\"{name}\"", StringComparison.Ordinal));

    private static bool IsAmber(Color color) => color.R > 0.85f && color.G is > 0.5f and < 0.78f && color.B < 0.47f;

    private static bool IsCream(Color color) => color.R > 0.95f && color.G > 0.9f && color.B > 0.78f;

    private static bool IsCrimson(Color color) => color.R > 0.6f && color.G < 0.35f && color.B < 0.35f;

    private static bool IsTeal(Color color) => color.R < 0.3f && color.G > 0.5f && color.B > 0.5f;
}
