/*
 * Walks through the main menu and all that opens from it: play modes, settings, guide, language,
 * profile, rating, feedback and links. Most tests prepare saved data or settings, launch the game,
 * click along a path of button names and then ask what is shown or can be clicked. Outside
 * services are replaced by small fakes nested at the end, which record what was opened or answer
 * when the test says. Data meant to be read at launch must be saved before it, and a changed
 * configuration is followed by another launch.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velkor.Tests;

public sealed class MainMenuTests : ShellMenuTest
{
    [Theory]
    [InlineData("Play", "Choose your battle")]
    [InlineData("Play,Missions", "New to the field?")]
    [InlineData("Play,Campaign", "Choose your difficulty")]
    [InlineData("Guide", "Gold wins wars")]
    [InlineData("Medals", "Achievements")]
    [InlineData("Ranks", "All time")]
    [InlineData("Profile", "Leaderboards")]
    [InlineData("Corner/Settings", "Sound effects")]
    [InlineData("Corner/Settings,Language", "English")]
    [InlineData("Corner/Settings,Social", "Leaderboards")]
    [InlineData("Corner/Settings,Rate", "How are you enjoying")]
    [InlineData("Corner/Settings,DeleteAccount", "Delete all data?")]
    [InlineData("Corner/Settings,GameGuide", "Gold wins wars")]
    [InlineData("Corner/Settings,Credits", "Lettering")]
    public void A_screen_is_reached_by_clicks_and_left_with_one_escape_for_each(string path, string text)
    {
        Sim.LaunchGame();
        Sim.RunFor(2);
        // Commas part the clicks and slashes belong to a button's name: "Corner/Settings,Rate" is
        // two clicks, and therefore two Escapes on the way back.
        var steps = path.Split(',');

        Click(steps);
        Assert.True(Sim.Shows(text));
        // What the settings open stands alone: their own window steps aside until it closes.
        Assert.Equal(steps is ["Corner/Settings"], Sim.Shows("Sound effects"));

        foreach (var step in steps)
        {
            // Play must stay out of reach until the last Escape, which shows that each one closes
            // a single screen.
            Assert.False(Sim.CanClick("Play"), step);
            Back();
        }
        Assert.True(Sim.CanClick("Play"));
    }

    [Fact]
    public void A_portal_settings_page_offers_neither_the_store_review_nor_the_games_service()
    {
        Sim.LaunchGame();
        Click("Corner/Settings");
        Assert.True(Sim.CanClick("Rate") && Sim.CanClick("Social"));

        // The platform changes while the game runs, so the main menu is loaded again to build its
        // settings page anew.
        PlatformDetector.Platform = PlatformKind.Portal;
        Sim.GoToScene(SceneNames.MainMenu);
        Click("Corner/Settings");
        Assert.True(Sim.CanClick("Language"));
        Assert.False(Sim.CanClick("Rate") || Sim.CanClick("Social"));
    }

    [Fact]
    public void A_saved_campaign_is_reached_by_clicks_through_its_slots_and_each_screen_is_left_with_escape()
    {
        SaveCampaign(slot: 0, level: 3);
        Sim.LaunchGame();
        // The campaign was saved in index 0, the first card. The second is empty and so asks for a
        // difficulty.
        Click("Play", "Campaign", "Slot 2/Card");
        Assert.True(Sim.Shows("Choose your difficulty"));
        Back();
        Assert.True(Sim.Shows("Choose a campaign"));
        Back();
        // The second Back ends at the play menu, not at the main menu, so Campaign can be clicked
        // again straight away.
        Assert.True(Sim.CanClick("Tournament"));

        Click("Campaign", "Slot 1/Card");
        Assert.Equal(SceneNames.Map, Scenes.Active.Name);
        Back();
        Assert.True(Sim.CanClick("Play"));
    }

    [Fact]
    public void The_road_into_the_first_battle_is_clicked_and_each_screen_on_it_is_left_with_escape()
    {
        StopAt(SceneNames.Map);
        Sim.LaunchGame();
        Click("Play", "Campaign", "NORMAL");
        Assert.True(Sim.Shows("Long ago"));

        // Escape skips the story, and the battle follows just as if it had been watched.
        Back();
        Sim.WaitForScene(SceneNames.Game, 10);
        Sim.RunUntil(GameController.IsReady);
        Back();
        Click("Pause");
        Assert.True(Sim.CanClick("Resume"));
        Back();
        Assert.False(Sim.CanClick("Resume"));

        // The defeat is called directly, since only the way out of its screen matters here.
        GameController.Instance.Lose();
        Sim.RunFor(4);
        Assert.True(Sim.Shows("Defeat"));
        Back();
        Sim.WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void A_newcomer_is_asked_first_and_goes_only_to_the_mode_chosen_last()
    {
        StopAt(SceneNames.SagaMenu, SceneNames.Tournament);
        Sim.LaunchGame();
        // This first choice is dropped with Back. Continue must then follow the tournament, chosen
        // later, and the absent saga event below shows that the dropped choice was not carried out
        // as well.
        Click("Play", "Missions");
        Back();
        Click("Tournament");
        Assert.Equal(SceneNames.MainMenu, Scenes.Active.Name);

        Click("Continue");

        Assert.Equal((SceneNames.Tournament, SceneNames.MainMenu), (Scenes.Active.Name, SceneLoader.previousLevel));
        Assert.Empty(Events("PlayMenuSagaButton"));
    }

    [Fact]
    public void An_endless_intro_that_was_left_early_does_not_cost_the_run()
    {
        StopAt(SceneNames.EndlessSiegeIntro);
        SaveCampaign(slot: 0, level: 2);
        Sim.LaunchGame();
        Click("Play", "Endless");
        Assert.True(GameSaveData.IsInEndlessSiegeMode());
        // Marks the run with a day that a fresh one would not have. A second entry that started
        // over would lose the 7.
        EndlessSiegeData.CurrentDay = 7;

        Sim.GoToScene(SceneNames.MainMenu);
        Click("Play", "Endless");

        Assert.Equal((SceneNames.EndlessSiegeIntro, 7), (Scenes.Active.Name, EndlessSiegeData.CurrentDay));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Only_those_who_had_already_played_get_the_free_chest_and_only_once(int launches, int chests)
    {
        // Stands for the launches before this one. The count read at the end is one higher,
        // although the main menu was loaded twice.
        Prefs.SetInt(RateMenu.LaunchesKey, launches);
        Sim.LaunchGame();
        Sim.RunFor(2);
        // A second visit to the menu within the same launch, where a chest given per visit would
        // make two.
        Sim.GoToScene(SceneNames.MainMenu);
        Sim.RunFor(2);

        Assert.Equal(chests, InventoryController.GetNumberOfItemInInventory(Item.BASIC_LOOT_BOX));
        Assert.Equal(launches + 1, RateMenu.NumberTimesOpenedApp);
    }

    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(9, 4, false)]
    public void A_returning_player_who_has_got_somewhere_is_asked_to_rate_once(int launches, int level, bool isAsked)
    {
        // Both conditions must hold: 4 launches with level 5 are enough, 3 launches are too few,
        // and level 4 is too low even after 9.
        Prefs.SetInt(RateMenu.LaunchesKey, launches);
        SaveCampaign(slot: 1, level);
        Sim.LaunchGame();
        Sim.RunFor(2);
        Assert.Equal(isAsked, Sim.CanClick("Star 1"));
        if (!isAsked) return;

        // A later launch over the same profile. The player has been asked once and must not be
        // asked again.
        Restart();
        Sim.LaunchGame();
        Sim.RunFor(2);
        Assert.False(Sim.CanClick("Star 1"));
    }

    [Fact]
    public void Stars_light_a_tenth_of_a_second_apart_and_the_thanks_follow_the_last_while_the_game_is_held()
    {
        Sim.LaunchGame();
        Click("Corner/Settings", "Rate");
        var stars = Scenes.FindAll<RateStar>().ConvertAll(star => star.Node.Require<Image>());
        // The stars and the thanks must run on unscaled time, or they would never move while the
        // game is held.
        Time.Scale = 0;

        Sim.Click("Star 3");
        var last = 0.0;
        // Seconds after the click, how many stars are lit by then, and whether the question still stands. Each wait may end a frame late.
        foreach (var (at, lit, isAsking) in new[] { (0.05, 1, true), (0.15, 2, true), (0.25, 3, true), (0.45, 3, true), (0.65, 3, false) })
        {
            // The table holds times since the click, so only the difference is run: from 0.05 to
            // 0.15 is a tenth of a second.
            Sim.RunFor(at - last);
            last = at;
            // A lit star has a greyness of zero. Star 1 can be clicked only while the question
            // stands.
            Assert.Equal((lit, isAsking), (stars.Count(star => star.Greyness == 0), Sim.CanClick("Star 1")));
        }

        Sim.RunFor(0.5);
        Assert.True(Sim.Shows("What would make the game better?"));
    }

    [Fact]
    public void Feedback_is_posted_as_json_to_the_backend()
    {
        // Port 0 lets the system pick a free one, and the address handed to the game is read back
        // from the listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Configure($$"""{"backendAddress": "http://{{server.LocalEndpoint}}/"}""");

        // Letters outside ASCII and quotation marks show that both the encoding and the JSON
        // escaping survive the journey.
        SendFeedback("Ещё \"levels\"");

        // Waits at most 20 seconds for a connection. Accepting without this would block for good
        // if the game sent nothing.
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead));
        using var client = server.AcceptTcpClient();
        client.ReceiveTimeout = 20_000;
        using var reader = new StreamReader(client.GetStream(), Encoding.UTF8);
        // Read one character at a time up to the closing brace of the body, because the sender may
        // keep the connection open and a read to the end would then hang. This holds only while
        // the message has no closing brace of its own.
        var request = "";
        while (!request.EndsWith('}') && reader.Read() is >= 0 and var next) request += (char)next;

        Assert.StartsWith("POST /feedback ", request);
        Assert.Contains("Content-Type: application/json\r\n", request);
        // The headers have no opening brace, so the first one found begins the body. The 2 is the
        // star clicked in SendFeedback.
        var feedback = System.Text.Json.JsonSerializer.Deserialize<RateMenu.Feedback>(request[request.IndexOf('{')..]);
        Assert.Equal(new RateMenu.Feedback("Ещё \"levels\"", 2), feedback);
    }

    [Fact]
    public void Without_a_backend_feedback_stays_in_the_profile()
    {
        SendFeedback("");

        // Each message is a line of JSON with its own line break, and an empty text is kept as
        // well.
        Assert.Equal("{\"message\":\"\",\"rating\":2}\n", Sim.Profile.ReadText("outbox/feedback.jsonl"));
    }

    [Theory]
    [InlineData("Corner/Settings", "PrivacyPolicy", Links.PrivacyPolicy)]
    [InlineData("Corner/Settings", "Community", Links.Community)]
    [InlineData("Corner/Settings,Credits", "Privacy Policy", Links.PrivacyPolicy)]
    [InlineData("Corner/Settings,Credits", "Web Store", WebStoreLink.LinkName)]
    [InlineData("Play", "Multiplayer", Links.SiblingGame)]
    public void A_link_button_opens_its_page_and_is_hidden_while_it_has_none(string path, string button, string link)
    {
        // Past the newcomer's play menu, which offers only the campaign.
        SaveCampaign(slot: 0, level: 2);
        var screen = path.Split(',');
        Sim.LaunchGame();
        Click(screen);
        // Without a configured address the button must be out of reach, rather than there and
        // doing nothing.
        Assert.False(Sim.CanClick(button));

        // Three dollar signs make three braces the mark of an inserted value, so the two that
        // close the JSON stay plain text.
        Configure($$$"""{"links": {"{{{link}}}": "https://example.org/{{{link}}}"}}""");
        var links = new NoReviews();
        Services.LinkOpener = links;
        Sim.LaunchGame();
        // The same path as before with the button added, now that the link has an address.
        Click([.. screen, button]);

        Assert.Equal([$"https://example.org/{link}"], links.Opened);
    }

    [Fact]
    public void A_review_that_cannot_be_had_falls_back_on_the_store_page()
    {
        Configure("""{"links": {"storePage": "https://example.org/velkor"}}""");
        var outside = new NoReviews();
        (Services.Review, Services.LinkOpener) = (outside, outside);
        Sim.LaunchGame();

        Click("Corner/Settings", "Rate", "Star 5", "Review");

        // The refused request is reported as an error, and that is part of the expected course
        // here.
        ExpectError("The request failed");
        Assert.Equal(["https://example.org/velkor"], outside.Opened);
        Assert.False(Sim.CanClick("Star 5"));
    }

    [Theory]
    [InlineData(FaultyProviderTests.Fault.Throws)]
    [InlineData(FaultyProviderTests.Fault.NeverAnswers)]
    [InlineData(FaultyProviderTests.Fault.AnswersGarbage)]
    public void A_broken_review_service_leaves_the_menu_to_the_store_page(FaultyProviderTests.Fault fault)
    {
        Configure("""{"links": {"storePage": "https://example.org/velkor"}}""");
        var links = new NoReviews();
        // The cast goes through object because the type of the returned provider does not show the
        // interface to the compiler. Whether it fits is checked when the test runs.
        Services.Review = (IReviewService)(object)FaultyProviderTests.FaultyProvider.For(typeof(IReviewService), fault);
        Services.LinkOpener = links;
        Sim.LaunchGame();

        Click("Corner/Settings", "Rate", "Star 5", "Review");
        // One second beyond the limit for a step, so that even the service that never answers has
        // been given up.
        Sim.RunFor(RateMenu.ReviewStepSeconds + 1);

        // What is reported depends on the fault, so the errors are cleared rather than matched.
        Sim.Errors.Clear();
        Assert.Equal(["https://example.org/velkor"], links.Opened);
        Assert.False(Sim.CanClick("Star 5"));
    }

    [Fact]
    public void The_guide_lists_the_keys_and_reopens_its_units_on_the_first_page()
    {
        Sim.LaunchGame();
        Click("Guide", "Guide/UNITS");
        Assert.False(Sim.CanClick("Previous"));
        // Five steps lead from page 1 to page 6, the last, where Next is gone just as Previous was
        // on the first.
        Click("Next", "Next", "Next", "Next", "Next");
        Assert.True(Sim.Shows("Page 6/6"));
        Assert.False(Sim.CanClick("Next"));

        Click("Guide/CONTROLS");
        Assert.True(Sim.Shows("Train unit 6"));
        Assert.False(Sim.Shows("Keys/"));

        Click("Guide/UNITS");
        // The guide was left on page 6 and must not come back to it.
        Assert.True(Sim.Shows("Page 1/6"));
    }

    [Fact]
    public void The_language_menu_has_a_card_for_each_entry_and_marks_only_the_current_one()
    {
        Sim.LaunchGame();
        // The menu is still closed after the launch, so inactive nodes have to be searched too.
        var menu = Scenes.Find<LanguageSelectMenu>(includeInactive: true)!;
        // Replaces the list before loading it, which shows that the cards come from the entries
        // and not from a fixed set.
        menu.flags = [new("French", "Français"), new(Terms.English, "English"), new("Russian", "Русский")];
        menu.Load();

        Click("Corner/Settings", "Language", "English");

        Assert.True(Sim.Shows("Русский"));
        // The cards keep the order of the entries, so the middle one is English.
        Assert.Equal([false, true, false], menu.Node.GetAllInChildren<LanguageCard>().Select(card => card.selectedImage.ActiveSelf));
    }

    [Fact]
    public void A_language_chosen_rewords_every_text_on_screen_at_once_and_is_kept_for_the_next_launch()
    {
        Sim.LaunchGame();
        Click("Corner/Settings", "Language");
        Assert.True(new[] { "English", "Español", "Deutsch", "Русский" }.All(Sim.Shows));

        Click("Russian");

        // The only Latin letters left on screen are the other languages' names for themselves, and the version.
        string[] ownNames = ["English", "Español", "Deutsch", SettingsPopup.GetVersionString()];
        Assert.Equal([], Sim.VisibleTexts().FindAll(text => !ownNames.Contains(text) && text.Any(char.IsAsciiLetter)));
        Back();
        Assert.True(Sim.Shows("Играть"));

        // The choice must already be stored by now, as the next launch has only the profile to
        // read it from.
        Sim.Kill();
        Sim.LaunchGame();
        Assert.Equal("Russian", Terms.Language);
        Assert.True(Sim.Shows("Играть"));
    }

    [Fact]
    public void The_profile_follows_a_sign_in_without_being_reopened()
    {
        Sim.LaunchGame();
        // Replaced before the profile is opened. This service begins signed out, as the first pair
        // of checks confirms.
        Services.Games = new Velkor.Desktop.LocalGamesService(Sim.Profile, "Ilka");
        Sim.Click("Profile");
        Sim.RunFor(0.3);
        Assert.Equal((true, false), (Sim.CanClick("Sign In"), Sim.CanClick("Leaderboards")));

        Click("Sign In");

        // The profile stayed open all along, so its buttons must have changed places by
        // themselves.
        Assert.Equal((false, true), (Sim.CanClick("Sign In"), Sim.CanClick("Leaderboards")));
        Assert.Equal("Ilka", Scenes.Find<SocialAvatarView>()!.Node.GetInChildren<Label>()!.Text);
    }

    /// <summary>
    /// Five half seconds make 2.5. A picture that comes at 1.2 seconds is in time, while one at 2.7
    /// is too late and stays hidden even though it is there.
    /// </summary>
    [Theory]
    [InlineData(1.2, true)]
    [InlineData(2.7, false)]
    public void The_badge_waits_five_half_seconds_for_the_players_picture_and_else_shows_the_name_alone(double arrives, bool isShown)
    {
        var service = new SlowPortrait();
        Services.Games = service;
        var badge = Canvas.CreateOverlay("Badge");
        var (name, picture) = (badge.AddLine("Name", Theme.Caption), badge.AddImage("Picture"));
        badge.Node.Add(new SocialAvatarView(name, picture));
        Sim.RunFor(0.1);
        // The name is held back as well while the picture is awaited, so that the badge does not
        // change in two steps.
        Assert.False(name.Node.ActiveSelf);

        // A tenth of a second has already run, and arrives counts from the creation of the badge.
        Sim.RunFor(arrives - 0.1);
        service.Portrait = Assets.Get<Sprite>("ui/emblem");
        Sim.RunFor(3);

        Assert.Equal((isShown, true, "Ilka"), (picture.Node.ActiveSelf, name.Node.ActiveSelf, name.Text));
    }

    /// <summary>
    /// Launches the game itself, so a backend must be configured before the call. Two stars lead to
    /// the feedback form, and their number is sent along as the rating.
    /// </summary>
    private void SendFeedback(string text)
    {
        Sim.LaunchGame();
        Click("Corner/Settings", "Rate", "Star 2", "Feedback");
        Sim.Type(text);
        Click("Send");
    }

    /// <summary>Signed in from the start, with a picture that comes when the test says.</summary>
    private sealed class SlowPortrait : IGamesService
    {
        public Sprite? Portrait { get; set; }

        public bool IsAuthenticated => true;

        /// <summary>
        /// Built anew at each reading, so a portrait set later is seen only by those who ask again.
        /// </summary>
        public VelkorSocial.UserProfile? LocalUser => new("local", "Ilka", Portrait);

        public void Authenticate(Action<SignInStatus> answer) => answer(SignInStatus.Success);

        /// <summary>
        /// This and the requests below answer at once with a failure or with nothing, so no caller
        /// is left waiting.
        /// </summary>
        public void ReportProgress(string achievementId, double percent, Action<bool> answer) => answer(false);

        public void LoadAchievements(Action<VelkorSocial.SocialAchievement[]?> answer) => answer(null);

        public void ReportScore(long score, string leaderboardId, Action<bool> answer) => answer(false);

        public void LoadScores(ScoreQuery query, Action<VelkorSocial.Score[]?> answer) => answer(null);

        public void LoadUsers(string[] userIds, Action<VelkorSocial.UserProfile[]?> answer) => answer(null);

        public void ShowAchievements() { }

        public void ShowLeaderboards(string? leaderboardId, LeaderboardTimeSpan timeSpan) { }
    }

    /// <summary>
    /// Refuses the review at the first step and notes each link instead of opening it. One object
    /// can play both services, so a test sees the store page that follows the refusal.
    /// </summary>
    private sealed class NoReviews : IReviewService, ILinkOpener
    {
        public List<string> Opened { get; } = [];

        public Task<ReviewError> RequestFlowAsync() => Task.FromResult(ReviewError.Unavailable);

        public Task<ReviewError> LaunchFlowAsync() => Task.FromResult(ReviewError.None);

        public bool Open(string url)
        {
            // Noted in order and reported as opened, so the game has no reason to try another way.
            Opened.Add(url);
            return true;
        }
    }
}
