/*
 * Tests unlocking achievements signed out, where the game saves them and shows its own popups, and
 * signed in, where the service announces them. Assets.Faults makes badge loads slow or failing,
 * and Prefs holds the saved state under "achievements". Clearing Prefs while keeping the profile
 * leaves the service's record as the only trace of an earlier unlock, which the sign-in test
 * relies on.
 */
using Velkor.Desktop;
using static Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Tests;

public class AchievementsTests : GameTest
{
    [Fact]
    public void Signed_out_unlocks_are_saved_and_shown_one_by_one_however_slow_the_badges_are()
    {
        Assets.Faults.Delay = _ => 2;
        // PHALANX is unlocked twice but must be saved and shown once.
        foreach (var type in new[] { FINISH_NORMAL, PHALANX, PHALANX, SWORD_JUMP }) AchievementsData.Unlock(type);

        const string saved = """{"achievementsUnlocked":{"FINISH_NORMAL":true,"PHALANX":true,"SWORD_JUMP":true}}""";
        Assert.Equal(saved, Prefs.GetString("achievements"));
        foreach (var title in new[] { "Finish on Normal", "Phalanx", "Sword Jump" })
        {
            // Four seconds cover the two-second badge delay. The title must then stay for nearly
            // its full time, so popups queue up and do not replace each other.
            Sim.RunUntil(() => Sim.Shows(title), 4);
            Sim.RunFor(AchievementPopup.ShowSeconds - 0.1);
            Assert.True(Sim.Shows(title));
        }
        Sim.RunFor(1);
        Assert.Empty(Sim.VisibleTexts());
    }

    [Fact]
    public void A_badge_that_fails_to_load_does_not_block_the_next_popup()
    {
        var loads = 0;
        // Only the first load fails: loads is 0 then and at least 1 afterwards.
        Assets.Faults.Fails = _ => loads++ == 0;

        AchievementsData.Unlock(PHALANX);
        AchievementsData.Unlock(SWORD_JUMP);

        Sim.RunUntil(() => Sim.Shows("Sword Jump"), 2);
        ExpectError("AssetException");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_brings_in_the_pictures_of_its_own_badge_and_of_no_other(bool isSignedIn)
    {
        if (isSignedIn) SignIn();

        AchievementsData.Unlock(PHALANX);
        Sim.RunUntil(() => Sim.Shows("Phalanx"), 2);

        var badges = Assets.Get<AchievementBadges>(AchievementBadges.AssetKey);
        Assert.All(badges[nameof(PHALANX)].Pictures, picture => Assert.True(Assets.IsLoaded(typeof(Sprite), picture.Key), picture.Key));
        // One picture of another badge serves as the sample for those that must stay unloaded.
        Assert.False(Assets.IsLoaded(typeof(Sprite), badges[nameof(FINISH_INSANE)].Frame.Key));
    }

    [Fact]
    public void Signed_in_the_service_announces_an_unlock_once_and_the_game_does_not()
    {
        SignIn();

        AchievementsData.Unlock(PHALANX);
        Sim.RunUntil(() => Sim.Shows("Phalanx"), 0.5);
        // Repeated while the banner is up. A second banner or a popup by the game would still be
        // visible after the wait below.
        AchievementsData.Unlock(PHALANX);
        Sim.RunFor(UnlockAnnouncer.ShowSeconds + 0.5);

        Assert.False(Sim.Shows("Phalanx"));
    }

    [Fact]
    public void Signing_in_leaves_both_sides_with_the_union()
    {
        SignIn();
        AchievementsData.Unlock(PHALANX);
        Sim.Frames(3);
        Prefs.DeleteAll();
        Restart();
        // Before the sign-in, the service knows only PHALANX and the game only SWORD_JUMP.
        AchievementsData.Unlock(SWORD_JUMP);

        SignIn();

        Assert.True(AchievementsData.IsUnlocked(nameof(PHALANX)));
        Assert.Equal(["achievement_phalanx", "achievement_sword_jump"], GamesRecord.Load(Sim.Profile).Achievements.Keys);
    }

    [Fact]
    public void Nothing_unlocks_on_the_portal_or_in_a_level_that_forbids_it()
    {
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        AchievementsData.Unlock(PHALANX);

        Restart();
        Level.Instance = new Node("Level").Add(new Lesson { Enabled = false });
        AchievementsData.Unlock(PHALANX);
        Assert.False(Prefs.Has("achievements"));

        Level.Instance.Node.Destroy();
        // Runs a frame so that the destroyed level is gone before the next unlock.
        Sim.Frame();
        AchievementsData.Unlock(PHALANX);
        Assert.True(Prefs.Has("achievements"));
    }

    [Fact]
    public void The_screen_lists_all_in_order_ticks_the_unlocked_and_goes_back_to_the_menu()
    {
        // SWORD_JUMP is in the save but false, so its card must stay unticked.
        Prefs.SetString("achievements", """{"achievementsUnlocked":{"PHALANX":true,"SWORD_JUMP":false}}""");

        AchievementsData.ShowAchievementsUI();
        Sim.RunFor(3);

        var cards = Scenes.FindAll<AchievementCard>();
        Assert.Equal(Enum.GetNames<AchievementsData.AchievementType>(), cards.Select(card => card.Achievement));
        Assert.Equal(nameof(PHALANX), Assert.Single(cards, card => card.Check.ActiveSelf).Achievement);
        Sim.Press(Key.Escape);
        Sim.RunUntil(() => Scenes.Active.Name == SceneNames.MainMenu);
    }

    private void SignIn()
    {
        VelkorSocial.Authenticate();
        Sim.RunFor(0.2);
    }

    private sealed class Lesson : Level
    {
        public override bool CanActivateAchievements() => false;
    }
}
