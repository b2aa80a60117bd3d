/*
 * Builds the authored files for the tournament tests, and its constructor restarts the game on
 * them before the test body runs. Each entry of Pool becomes a personality file with the face at
 * the same index, and six level files inherit one simple duel.
 */
namespace Velkor.Tests.Progression;

/// <summary>For tests of the tournament, on a small pool of its own: enough for a bracket on every difficulty, and six levels.</summary>
public abstract class TournamentTest : ProgressionTest
{
    protected const string Setup = """
        avatars:
          - {name: Miner, avatarType: MINER, icon: icons/pickaxe, description: Tournament/AVATAR_MINER}
          - {name: Zedovura, avatarType: ZEDOVURA, crownsRequired: 1, icon: icons/bow, description: Tournament/AVATAR_ZEDOVURA}
          - {name: Giant, avatarType: GIANT, crownsRequired: 2, icon: icons/shield, description: Tournament/AVATAR_GIANT}
        levels: [{levelName: A}, {levelName: B}, {levelName: C}, {levelName: D}, {levelName: E}, {levelName: F, upgradePoints: 3}]
        """;

    /// <summary>
    /// An entry is pasted after "type:" in the file's YAML, so text after a comma becomes further
    /// fields of the personality. HARD can use the player, eight named opponents and 7 of the 8
    /// fillers, which makes 16; INSANE has HACKER in place of PRO.
    /// </summary>
    private static readonly string[] Pool =
    [
        "PLAYER", "GRANDMA", "CHEF", "BIKER, tier: MID", "GOTH, tier: MID", "BRO, tier: MID", "NERD, tier: TOP", "GAMER, tier: TOP",
        "PRO, tier: ULTRATOP, notOnInsane: true", "HACKER, tier: ULTRATOP, onlyOnInsane: true",
        .. Enumerable.Range(1, 8).Select(number => $"FILLER{number}"),
    ];

    /// <summary>A face for each, so that a test can tell them apart by their pictures.</summary>
    private static readonly string[] Faces =
    [
        "anvil", "bag", "bell", "bolt", "book", "boot", "bow", "calendar", "camera", "chest", "clock", "cloud", "club", "crown", "eye",
        "flag", "flame", "gem",
    ];

    protected TournamentTest()
    {
        var opponents = Pool.Select((fields, number) =>
        {
            var face = $"icons/{Faces[number]}";
            var personality = $"icon: {face}, iconFull: {face}, iconTransparent: {face}, statueReference: buildings/statue-boar, type: {fields}";
            return ($"personalities/p{number}.yaml", $"components: {{Personality: {{{personality}}}}}");
        });
        // The file names are the lower-case forms of the level names A to F in Setup.
        var levels = "abcdef".Select(name => ($"levels/tournament/{name}.yaml", "inherits: levels/tests/duel"));
        ReplaceFolders([("tournament/setup.yaml", Setup), .. opponents, .. levels]);
    }
}
