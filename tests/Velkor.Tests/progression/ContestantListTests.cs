/*
 * Checks the contestant list built by ContestantListLayout: which personalities it shows, in what
 * order, and how cards and the info panel cope with slow or missing pictures. The constructor
 * replaces the personality files with five small ones, and Open prepares sound and camera before
 * it builds and opens the menu. Tests that need picture faults set them before Open, because the
 * pictures start to load there. Time then advances only through Sim, which fixes the order in
 * which pictures arrive.
 */
using Velkor.UserInterface;
using Seat = Velkor.Game.Personalities.Personality.Type;

namespace Velkor.Tests.Progression;

public class ContestantListTests : ProgressionTest
{
    private readonly List<string> played = [];
    private ContestantListMenu menu = null!;

    /// <summary>
    /// The ratings 9, 4 and 6 are out of order so that sorting shows. FILLER3 and PLAYER are there
    /// to be left out of the list.
    /// </summary>
    public ContestantListTests() => ReplaceFolders(
        ("personalities/a.yaml", Contestant("NERD", 9, "PRO", "icons/star")),
        ("personalities/b.yaml", Contestant("CHEF", 4, "LIMITED", "icons/gem")),
        ("personalities/c.yaml", Contestant("GOTH", 6, "USES_IT_BUT_NOT_WELL", "icons/skull")),
        ("personalities/d.yaml", "components: {Personality: {type: FILLER3, rating: 1, icon: icons/crown}}"),
        ("personalities/e.yaml", "components: {Personality: {type: PLAYER, rating: 0, icon: icons/profile}}"));

    private PersonalityInfo Info => menu.Node.GetInChildren<PersonalityInfo>()!;

    private List<PersonalityItem> Cards => menu.Node.GetAllInChildren<PersonalityItem>();

    [Fact]
    public void The_list_shows_the_contestants_weakest_first_and_a_tap_chooses_another()
    {
        Open();
        Assert.Equal([Seat.CHEF, Seat.GOTH, Seat.NERD], Cards.Select(card => card.personality!.type));
        Assert.Equal([true, false, false], Cards.Select(card => card.selected.ActiveSelf));
        // The panel starts on the weakest contestant. CHEF's LIMITED skill hides the user control
        // mark, while NERD's PRO shows it further down.
        Assert.Equal(("4", false, "icons/gem"), (Info.rating.Text, Info.userControl.ActiveSelf, Info.icon.Sprite?.Key));
        Assert.Equal(["icons/gem", "icons/skull", "icons/star"], Cards.Select(card => card.image.Sprite?.Key));

        // The three taps follow without a pause, so the last must win while earlier choices may
        // still be loading.
        Cards[2].button.Submit();
        Cards[1].button.Submit();
        Cards[2].button.Submit();
        Sim.RunFor(0.5);

        Assert.Equal([false, false, true], Cards.Select(card => card.selected.ActiveSelf));
        Assert.Equal((Cards[2].personality!.LocalizedName, "9", true), (Info.title.Text, Info.rating.Text, Info.userControl.ActiveSelf));
        // Exactly three clicks: the choice that the list makes on opening is silent.
        Assert.Equal(3, played.Count(sound => sound.StartsWith(SoundManager.ClickSound)));
    }

    [Fact]
    public void A_picture_that_cannot_be_had_leaves_an_empty_picture_and_stops_the_spinner()
    {
        Assets.Faults.Fails = key => key == "icons/gem";
        Open();

        // CHEF uses the same picture for both icons, so one failing key gives two errors, one for
        // the small icon and one for the full one.
        ExpectError("Failed to load icon for personality CHEF");
        ExpectError("Failed to load icon full for personality CHEF");
        var card = Cards[0];
        Assert.Equal((false, true, null), (card.loading.ActiveSelf, card.image.Node.ActiveSelf, card.image.Sprite));
        Assert.Equal((false, true), (Info.loading.ActiveSelf, Info.icon.Node.ActiveSelf));
    }

    [Fact]
    public void Pictures_that_arrive_late_neither_touch_a_closed_list_nor_replace_a_newer_choice()
    {
        // The star chosen first arrives after 1 s, and the gem chosen second after 0.2 s. The late
        // star must not replace the gem.
        Assets.Faults.Delay = key => key == "icons/star" ? 1 : 0.2f;
        Open(settle: false);
        menu.Select(menu._allPersonalities[2]);
        menu.Select(menu._allPersonalities[0]);
        Sim.RunFor(1.5);
        Assert.Equal("icons/gem", Info.icon.Sprite?.Key);

        menu.Select(menu._allPersonalities[2]);
        menu.Node.Destroy();
        // The picture falls due after its menu is gone; the run past that moment must pass without
        // trouble.
        Sim.RunFor(1.5);
    }

    [Fact]
    public void A_card_whose_list_was_closed_before_its_picture_came_is_left_as_it_was()
    {
        Assets.Faults.Delay = _ => 1;
        Open(settle: false);
        // The card is fetched before the menu is destroyed, as it could not be found through the
        // menu's node afterwards.
        var card = Cards[0];
        menu.Node.Destroy();
        Sim.RunFor(1.5);

        Assert.Equal((true, false, null), (card.loading.ActiveSelf, card.image.Node.ActiveSelf, card.image.Sprite));
    }

    private static string Contestant(string type, float rating, string skill, string picture) =>
        $"components: {{Personality: {{type: {type}, rating: {rating}, userControlSkill: {skill}, icon: {picture}, iconFull: {picture}}}}}";

    private void Open(bool settle = true)
    {
        Audio.Started += (_, clip) => played.Add(clip.Key);
        Camera.CreateMain();
        SoundManager.Init();
        // The sounds must be loaded before the menu opens, or the first clicks could go unheard
        // and uncounted.
        Sim.RunUntil(SoundManager.AreSoundsLoaded);
        menu = ContestantListLayout.Build(Canvas.CreateOverlay("Tournament"));
        menu.Node.Require<Popup>().Open();
        if (settle) Sim.RunFor(0.5);
    }
}
