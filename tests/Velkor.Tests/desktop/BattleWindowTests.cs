using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

/// <summary>A whole battle in the real window, fought with nothing but the X server's clicks and keys.</summary>
/// <remarks>
/// The points are where the game lays out its controls at 1280×720, and the colours those of their faces. Every step waits for the
/// screen or the game to show that it was taken, and the battle is paced by the game's own clock, so that a slow machine only makes
/// it take longer.
/// </remarks>
public sealed class BattleWindowTests
{
    private static readonly WindowSize Size = new(1280, 720);

    /// <summary>In seconds of the battle's own time; an even fight, let alone a won one, is over well before.</summary>
    private const float LongestBattle = 15 * 60;

    /// <summary>The soldiers' share of the population at which the army sets out, and at which it comes back.</summary>
    private const int ArmyToSetOut = 30, ArmyToFallBack = 14;

    private const int MinersWanted = 8;

    /// <summary>A try is lost now and then, to an early rush or to an attack that meets too many; five in a row almost never are.</summary>
    private const int Retries = 4;

    [LinuxFact]
    public void Miners_an_army_a_stance_an_archer_and_a_pause_win_a_battle_in_the_window()
    {
        using var desk = new Desk(Size);
        desk.PlayWith("--dev", "--size", Size.ToString());
        var battle = new Battle(desk.Profile);
        OpenTheSkirmish(desk);

        // A miner by a click on his button, and an archer by her key, who will be alone on the line.
        desk.WaitUntil(() => TakesOrders(desk), "offered to train");
        desk.SendUntil("mousemove 45 50 click 1", () => IsQueued(desk, Slot.Miner), "began to train a miner");
        desk.SendUntil("key 3", () => IsQueued(desk, Slot.Archer), "began to train an archer");
        desk.Send("mousemove 640 700");
        ShootAsTheArcher(desk, battle);
        Pause(desk);
        if (FightUntilDecided(desk, battle)) return;

        // An early rush can break a plan, and real time makes each try a little different. A player would try again, and so does this.
        for (var retry = 1; retry <= Retries; retry++)
        {
            battle.BeginAnother();
            desk.WaitUntil(() => IsAmber(desk.PixelAt(830, 545)), "offered to try again");
            desk.SendUntil("mousemove 830 545 click 1", () => IsAmber(desk.PixelAt(720, 470)), "unrolled the scroll again",
                stillAimed: () => IsAmber(desk.PixelAt(830, 545)));
            Begin(desk);
            if (FightUntilDecided(desk, battle)) return;
        }

        Assert.Fail($"Lost {Retries + 1} times");
    }

    private static void OpenTheSkirmish(Desk desk)
    {
        desk.WaitUntil(() => IsAmber(desk.PixelAt(520, 330)), "showed the main menu");
        desk.SendUntil("mousemove 1222 48 click 1", () => IsCream(desk.PixelAt(900, 593)), "opened the settings",
            stillAimed: () => IsAmber(desk.PixelAt(520, 330)));
        desk.SendUntil("mousemove 738 528 click 1", () => IsCream(desk.PixelAt(300, 632)), "listed the levels",
            stillAimed: () => IsCream(desk.PixelAt(900, 593)));

        // At the end of the list, where its bar has come down, the test levels stand in the row above the tournament's six grounds.
        desk.SendUntil($"mousemove 640 400 {string.Concat(Enumerable.Repeat("click 5 ", 30)).TrimEnd()}", () => IsAmber(desk.PixelAt(1186, 585)),
            "scrolled to the end of the levels");
        desk.SendUntil("mousemove 496 460 click 1", () => IsAmber(desk.PixelAt(720, 470)), "unrolled the scroll",
            stillAimed: () => IsCream(desk.PixelAt(300, 632)));
        Begin(desk);
    }

    /// <summary>Closes the scroll, which holds the battle until then.</summary>
    private static void Begin(Desk desk) =>
        desk.SendUntil("mousemove 720 470 click 1 mousemove 640 700", () => !IsAmber(desk.PixelAt(720, 470)), "began the battle",
            stillAimed: () => IsAmber(desk.PixelAt(720, 470)));

    /// <summary>
    /// She holds the second line, where the army defends; a drag to the left pulls her bow toward the enemy. Each try at the shot holds
    /// the bow longer, as a draw grows frame by frame and a slow machine draws few of them.
    /// </summary>
    private static void ShootAsTheArcher(Desk desk, Battle battle)
    {
        battle.HurryUntilTheNextReport(desk, sooner: () => Affords(desk, Slot.Dariviva));
        desk.WaitUntil(() => TakesOrders(desk), "slowed down");
        TakeTheArcher(desk);

        desk.SendUntil(
            tries => "mousemove 900 350 mousedown 1 sleep 0.1 mousemove 860 370 sleep 0.1 mousemove 800 370 sleep 0.1 mousemove 700 370 " +
                $"sleep {1 << tries} mouseup 1",
            () => IsTeal(desk.PixelAt(1230, 640)), "offered to follow her arrow", stillAimed: () => IsCrimson(desk.PixelAt(1165, 118)));
        desk.SendUntil("key Tab", () => !IsCrimson(desk.PixelAt(1165, 118)), "let the archer go");
    }

    /// <summary>A click where she stands, until it is she who is in hand: a miner at the nearby mine has a strike button, which she has not.</summary>
    private static void TakeTheArcher(Desk desk)
    {
        for (var attempt = 1; ; attempt++)
        {
            desk.SendUntil("mousemove 1190 560 click 1", () => IsCrimson(desk.PixelAt(1165, 118)), "offered to let the archer go");
            if (!IsAmber(desk.PixelAt(1200, 632))) return;

            Assert.True(attempt < 5, "Took someone else in hand each time");
            desk.SendUntil("key Tab", () => !IsCrimson(desk.PixelAt(1165, 118)), "let the miner go");
        }
    }

    private static void Pause(Desk desk)
    {
        desk.SendUntil("key p", () => IsAmber(desk.PixelAt(520, 500)), "showed the pause menu");
        desk.SendUntil("key p", () => !IsAmber(desk.PixelAt(520, 500)), "went on", stillAimed: () => IsAmber(desk.PixelAt(520, 500)));
    }

    /// <summary>
    /// Between hurries, trains what the gold allows: miners until there are enough of them, and an army, which holds the line until it
    /// is large enough to set out. The statue's trickle of gold could never pay for such an army: the miners must be bringing it home.
    /// </summary>
    /// <returns>Whether the battle was won.</returns>
    private static bool FightUntilDecided(Desk desk, Battle battle)
    {
        var setOut = false;
        while (true)
        {
            if (battle.Outcome() is { } won) return won;

            var report = battle.Latest;
            Assert.True(report.Time < LongestBattle, $"The battle went on too long: {report}");

            desk.WaitUntil(() => TakesOrders(desk) || battle.Outcome() is not null, "slowed down");
            var miners = report.Miners < MinersWanted ? "key 1 key 1 " : "";
            desk.Send($"key 2 key 3 {miners}key 4 key 2 key 3 key 6 key 4 key 2 key 3");

            // Out when the army is large, and back to the line when it has been worn down, to gather again.
            var outThere = report.Army >= (setOut ? ArmyToFallBack : ArmyToSetOut);
            if (outThere != setOut)
            {
                setOut = outThere;
                var (key, stance) = setOut ? ("c", "ATTACK") : ("x", "DEFEND");
                desk.SendUntil($"key {key}", () => battle.Latest.Stance == stance || battle.Outcome() is not null, setOut ? "set out" : "fell back");
            }

            // Back as soon as the gold has grown enough to matter, so that the army answers an attack in good time.
            var couldAfford = Affords(desk, Slot.Dariviva);
            battle.HurryUntilTheNextReport(desk, sooner: () => !couldAfford && Affords(desk, Slot.Dariviva));
        }
    }

    /// <summary>Whether the row of train buttons is in colour: it is grey while the level takes no orders, as when time is hurried.</summary>
    private static bool TakesOrders(Desk desk) => desk.PixelAt(45, 50) is var face && face.R - face.B > 0.2f;

    /// <summary>Whether the button has units waiting to be trained, whose count and red cancel button stand under it.</summary>
    private static bool IsQueued(Desk desk, Slot slot) =>
        desk.PixelAt(60 + (int)(78.5f * (int)slot), 110) is var cancel && cancel.R > 0.7f && cancel.G < 0.5f && cancel.B < 0.5f;

    /// <summary>Whether the button's price is written in gold, rather than in the red of too little: so even while the row is grey.</summary>
    private static bool Affords(Desk desk, Slot slot)
    {
        var (left, top) = (36 + (int)(78.5f * (int)slot), 74);
        var gold = desk.CountPixels(left, top, 40, 16, color => color.R > 0.85f && color.G > 0.65f && color.B < 0.5f);
        var red = desk.CountPixels(left, top, 40, 16, color => color.R > 0.85f && color.G < 0.55f && color.B < 0.5f);
        return gold > red;
    }

    private static bool IsAmber(Color color) => color.R > 0.85f && color.G is > 0.5f and < 0.78f && color.B < 0.47f;

    private static bool IsCream(Color color) => color.R > 0.95f && color.G > 0.9f && color.B > 0.78f;

    private static bool IsCrimson(Color color) => color.R > 0.6f && color.G < 0.35f && color.B < 0.35f;

    private static bool IsTeal(Color color) => color.R < 0.3f && color.G > 0.5f && color.B > 0.5f;

    private enum Slot
    {
        Miner,
        Archer = 2,
        Dariviva,
    }

    /// <summary>A moment of the battle as the game reports it: its own time, the player's stance, miners and soldiers.</summary>
    private sealed record Report(float Time, string Stance, int Miners, int Army)
    {
        public static Report Read(JsonElement snapshot)
        {
            var friends = snapshot.GetProperty("friendly");
            var miners = friends.GetProperty("units").EnumerateArray().Count(unit => unit.GetProperty("type").GetString() == "MINER");
            return new Report(snapshot.GetProperty("level").GetProperty("time").GetSingle(), friends.GetProperty("stance").GetString()!, miners,
                friends.GetProperty("population").GetInt32() - miners);
        }
    }

    /// <summary>
    /// What the game says of the battle: its result in the analytics, and, in developer mode, a snapshot posted to the profile's
    /// outbox every half a minute of the battle's time and at each change of stance.
    /// </summary>
    private sealed class Battle(string profile)
    {
        private readonly string events = Path.Combine(profile, "analytics", "events.jsonl");
        private readonly string snapshots = Path.Combine(profile, "outbox", "storeSnapshot.jsonl");
        private List<Report> reports = [];
        private int first, wins, losses;

        /// <summary>The latest report of this battle; the start, until the first comes.</summary>
        public Report Latest => Reports() is { Count: var count } all && count > first ? all[^1] : new Report(0, "DEFEND", 2, 0);

        /// <summary>Null while the battle goes on.</summary>
        public bool? Outcome() => Count("GameWin") > wins ? true : Count("GameLose") > losses ? false : null;

        /// <summary>Called once the last battle has ended, when it reports no more.</summary>
        public void BeginAnother() => (first, wins, losses) = (Reports().Count, Count("GameWin"), Count("GameLose"));

        /// <summary>The developers' key winds time up to five times its speed, here for half a minute of the battle's time.</summary>
        public void HurryUntilTheNextReport(Desk desk, Func<bool>? sooner = null)
        {
            var count = Math.Max(first, Reports().Count);
            desk.Send("keydown o");
            desk.WaitUntil(() => Reports().Count > count || Outcome() is not null || sooner?.Invoke() == true, "reported on the battle");
            desk.Send("keyup o");
        }

        /// <summary>Each post rewrites the file, so a look may catch it half written: then it shows nothing new.</summary>
        private List<Report> Reports()
        {
            if (!File.Exists(snapshots)) return reports;

            var lines = ReadShared(snapshots).Split('\n')[..^1];
            if (lines.Length > reports.Count) reports = [.. lines.Select(line => Report.Read(JsonDocument.Parse(line).RootElement))];
            return reports;
        }

        private int Count(string name) =>
            File.Exists(events) ? ReadShared(events).Split('\n').Count(line => line.Contains($"\"name\":\"{name}\"", StringComparison.Ordinal)) : 0;

        private static string ReadShared(string path)
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
    }
}
