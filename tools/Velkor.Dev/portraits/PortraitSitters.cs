/*
 * A table of the figures posed for portraits, covering opponents, player avatars and fillers, with
 * no logic of its own. PortraitPhotographer.Pose turns an entry into a figure: it sets the skin
 * and palette, swaps the pictures of the dressed slots and holds the named animation at the
 * entry's time. Bust then frames the head by zoom and offset and paints the backdrop into the
 * medallion, while Full uses the pose alone. What an entry leaves out falls back to the defaults
 * in Sitter, so filler-a, which sets nothing, is a crimson enemy on the default sky.
 */
namespace Velkor.Dev;

/// <summary>Who sits for each opponent's portrait. Run <c>./dev portraits</c> after a change, and look at <c>./dev shots DIR portraits</c>.</summary>
internal static class PortraitSitters
{
    /// <summary>
    /// Joined in front of a picture's name, so the chef's hat becomes portraits/pieces/chef-hat.
    /// Pictures borrowed from elsewhere are written out with their own path instead, such as
    /// cast/miner/hair or skins/leaf/miner-helm-1, and faces by a bare name. A piece goes into
    /// whichever slot suits its place on the head: the spectacles take the helm slot, so a sitter
    /// who wears them can't also wear a helmet.
    /// </summary>
    private const string Pieces = "portraits/pieces/";

    /// <summary>
    /// Names must differ, because the pictures are named after them. Zoom and Offset are set for
    /// the giant rigs alone. Bust shows 78 / Zoom units to each side of its middle: 78 at the
    /// default of 1, 130 at 0.6 and about 186 at 0.42, so a smaller Zoom takes in more of a big
    /// body. Offset then moves that middle: the caveman's (0, 40) lifts it from 22 to 62 units
    /// above the head bone. The figure is mirrored, so the bro's x of -25 moves the view 25 units
    /// to the right in the finished picture.
    /// </summary>
    public static readonly Sitter[] All =
    [
        new("farmer", "miner", "Miner-Stand")
        {
            // Setting Palette replaces the default instead of adding to it, so an opponent must
            // name crimson again, and first: later parts win, and here skin-leaf and flesh-tan
            // override crimson wherever they colour the same thing. The avatars set it to an empty
            // string to drop the crimson. Dress changes the listed slots and leaves the others as
            // the rig has them, while a null picture empties a slot, as for the chef's weapon.
            // Backdrop gives the top colour, then the bottom.
            Palette = "crimson+skin-leaf+flesh-tan", Dress = [("helm", "skins/leaf/miner-helm-1"), ("face", "face-glad")], Backdrop = ("#b7cf84", "#4d6a3a"),
        },
        new("chef", "vivededuvo", "Vivededuvo-Stand")
        {
            Palette = "crimson+skin-fur", Dress = [("helm", Pieces + "chef-hat"), ("hair", "cast/miner/hair"), ("face", "face-glad"), ("weapon", null)],
            Backdrop = ("#f3b36b", "#8a4a2b"),
        },
        new("skater", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-ice+hair-golden", Dress = [("helm", null), ("face", "face-glad")], Backdrop = ("#bfe3f2", "#4a6b96"),
        },
        new("hippie", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-leaf", Dress = [("helm", "skins/leaf/archer-helm-1"), ("face", "face-blink")], Backdrop = ("#d9e89a", "#5d7b3c"),
        },
        new("cheerleader", "vivededuvo", "Vivededuvo-Stand")
        {
            Palette = "crimson+skin-royal+hair-golden", Dress = [("helm", "skins/royal/vivededuvo-helm-1"), ("face", "face-shout")], Backdrop = ("#ffd97a", "#a8632b"),
        },
        new("nerd", "vivededuvo", "Vivededuvo-Stand")
        {
            Palette = "crimson+skin-ice+hair-black", Dress = [("helm", Pieces + "spectacles"), ("face", "face-calm"), ("weapon", null)],
            Backdrop = ("#c9c3ef", "#4b4a8a"),
        },
        new("footballer", "dariviva", "Dariviva-Stand")
        {
            Palette = "crimson+skin-fur+flesh-deep", Dress = [("helm", null), ("face", "face-glad")], Backdrop = ("#a8d37e", "#3f6f3a"),
        },
        new("climber", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-fur+hair-black+flesh-tan", Dress = [("helm", "skins/fur/archer-helm-2"), ("face", "face-stern")],
            Backdrop = ("#d5dbe6", "#5e6a86"),
        },
        new("biker", "vivededuvo-general", "Vivededuvo-Stand")
        {
            Palette = "crimson+skin-salvagers", Dress = [("helm", "skins/salvagers/vivededuvo-helm-2"), ("face", "face-shout")], Backdrop = ("#e8c98e", "#8a6040"),
        },
        new("goth", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-abyss+hair-black+flesh-pale", Dress = [("helm", null), ("face", "face-stern")], Backdrop = ("#8f7bb0", "#2b2140"),
        },
        new("bro", "giant-leader", "Giant-Stand")
        {
            Palette = "crimson+skin-fur", Dress = [("face", "face-glad")], Backdrop = ("#f0b37e", "#8a4a3a"), Zoom = 0.42f, Offset = new(-25, 62),
        },
        new("gamer", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-royal+hair-golden", Dress = [("helm", "skins/royal/archer-helm-1"), ("face", "face-glad")], Backdrop = ("#e0b6f0", "#6a3a86"),
        },
        new("caveman", "giant", "Giant-Stand")
        {
            Palette = "crimson+skin-fur", Dress = [("giant-helm", "skins/fur/giant-helm-1"), ("face", "face-shout")], Backdrop = ("#cfa67a", "#5f4030"),
            Zoom = 0.6f, Offset = new(0, 40),
        },
        new("punk", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-purple", Dress = [("helm", null), ("hair", Pieces + "crest"), ("face", "face-shout")], Backdrop = ("#f29ad6", "#7a2f6a"),
        },
        new("doctor", "rerirari", "Rerirari-Stand")
        {
            Palette = "crimson+skin-ice", Dress = [("helm", Pieces + "spectacles"), ("face", "face-calm")], Backdrop = ("#dfe6ef", "#6a7896"),
        },
        new("vampire", "king", "Vivededuvo-Stand")
        {
            Palette = "crimson+skin-undead+hair-black+flesh-pale", Dress = [("helm", null), ("face", "face-stern")], Backdrop = ("#6f5a96", "#1d1630"),
        },
        new("snowboarder", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-ice+flesh-tan", Dress = [("helm", "skins/ice/archer-helm-2"), ("face", "face-glad")], Backdrop = ("#e6f4fb", "#5b86b0"),
        },
        new("metalfan", "dariviva", "Dariviva-Stand")
        {
            Palette = "crimson+skin-lava", Dress = [("helm", "skins/lava/dariviva-helm-3"), ("weapon", "skins/lava/spear-3"), ("face", "face-shout")],
            Backdrop = ("#ffb36b", "#7a2a22"),
        },
        new("richteen", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-royal+hair-golden", Dress = [("helm", "cast/king/helm-0"), ("face", "face-blink")], Backdrop = ("#fff0a8", "#b0782a"),
        },
        new("zaniko", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-voltaic+hair-grey", Dress = [("helm", "skins/voltaic/rerirari-helm-2"), ("face", "face-stern")], Backdrop = ("#a9b8f2", "#2e3a7a"),
        },
        new("pro", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-royal+hair-black+flesh-deep", Dress = [("helm", "cast/dariviva/helm-5"), ("face", "face-stern")], Backdrop = ("#f2d7a0", "#7a4a3a"),
        },
        new("grandma", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-leaf+hair-grey", Dress = [("helm", Pieces + "spectacles"), ("hair", Pieces + "bun"), ("face", "face-glad")],
            Backdrop = ("#f6c6cf", "#8a4a62"),
        },
        new("ubergrandma", "archer", "Zedovura-Stand")
        {
            Palette = "crimson+skin-pyroflare+hair-grey+flesh-tan", Dress = [("helm", Pieces + "spectacles"), ("hair", Pieces + "bun"), ("face", "face-shout")],
            Backdrop = ("#ffc27a", "#8a2a2a"),
        },
        new("hacker", "miner", "Miner-Stand")
        {
            Palette = "crimson+skin-salvagers+hair-black", Dress = [("helm", Pieces + "goggles"), ("face", "face-glad")], Backdrop = ("#e6b98a", "#6a4a3a"),
        },
        // The avatars, in the player's teal under the skies of the owl's country.
        new("avatar-miner", "miner", "Miner-Stand") { Skin = "player", Palette = "", Dress = [("face", "face-glad")], Backdrop = ("#9fe0d2", "#2f6f73") },
        new("avatar-vivededuvo", "vivededuvo", "Vivededuvo-Stand")
        {
            Skin = "player", Palette = "", Dress = [("face", "face-stern")], Backdrop = ("#a8d8f0", "#2f5f86"),
        },
        new("avatar-zedovura", "archer", "Zedovura-Stand") { Skin = "player", Palette = "", Dress = [("face", "face-glad")], Backdrop = ("#c4e8a0", "#3f7a4a") },
        new("avatar-dariviva", "dariviva", "Dariviva-Stand")
        {
            Skin = "player", Palette = "", Dress = [("face", "face-stern")], Backdrop = ("#e6dcb0", "#6f6a3a"),
        },
        new("avatar-rerirari", "rerirari", "Rerirari-Stand") { Skin = "player", Palette = "", Dress = [("face", "face-calm")], Backdrop = ("#c9bff2", "#463a86") },
        new("avatar-giant", "giant", "Giant-Stand")
        {
            Skin = "player", Palette = "", Dress = [("face", "face-shout")], Backdrop = ("#f2c89a", "#7a4a3a"), Zoom = 0.6f, Offset = new(0, 40),
        },
        new("filler-a", "vivededuvo", "Vivededuvo-Stand"),
        new("filler-b", "miner", "Miner-Stand") { Backdrop = ("#a89bb2", "#3d2a45") },
        new("filler-c", "dariviva", "Dariviva-Stand") { Backdrop = ("#9aa6b6", "#33384d") },
        new("filler-d", "archer", "Zedovura-Stand") { Backdrop = ("#b59a9a", "#4a2a30") },
    ];
}
