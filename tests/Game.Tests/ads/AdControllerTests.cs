/*
 * Checks the game's advertisement controller against a simulated ad service, from start-up through
 * loading, showing and closing to failures. AdFixture.Start leaves the service's first answer
 * pending, while Ready goes on until the start-up loads have ended. Service answers wait on
 * ads.Worker, and what touches the scene is posted from there to the next frame, so tests call
 * ads.Serve() between an action and its assertions. Results are read from the log lines, the cover
 * and banner objects, Time.TimeScale and the controller's event lists. Operations maps a format's
 * name to its request and show methods, so the full-screen formats can share tests.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quorvane.Game.Tests.Ads;

public class AdControllerTests
{
    private const string NotReady = "Interstitial ad is not ready yet.";
    private const string RequestingInterstitial = "Requesting Interstitial ad.";

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_keeps_its_advertisements()
    {
        var ads = AdFixture.Ready();
        var first = AdFixture.Controller;
        var interstitial = first.interstitialAd;
        Assert.NotNull(interstitial);

        // The copy is destroyed while it is being added, so the check below needs no frame in
        // between.
        var copy = new GameObject("AdController").AddComponent<AdController>();
        Assert.False(Object.IsAlive(copy));
        Assert.Same(first, AdController.Instance);

        SceneManager.LoadScene("other"); // whose own controller goes the same way
        ads.Host.Step(2);
        Assert.Same(first, AdController.Instance);
        Assert.Single(Object.FindObjectsOfType<AdController>());
        Assert.Same(interstitial, first.interstitialAd);
        Assert.True(interstitial!.CanShowAd());
        // A single line shows that neither later controller initialized the service again.
        Assert.Equal(1, ads.Count("Initialization complete."));
    }

    [Fact]
    public void Start_up_states_child_directed_requests_and_loads_a_banner_and_an_interstitial_on_the_main_thread()
    {
        // The worker has not run yet, so the configuration is checked as it stood before the
        // service answered.
        var ads = AdFixture.Start();
        var configuration = ads.Service.RequestConfiguration!;
        Assert.Equal(ChildDirectedTreatment.ChildDirected, configuration.ChildDirectedTreatment);
        Assert.Equal("SIMULATOR", configuration.TestDeviceIds[0]);
        Assert.Matches("^[0-9A-F]{29}$", configuration.TestDeviceIds[1]);
        Assert.True(ads.Service.PausesAppInBackground);

        // Start-up comes in three stages: the worker delivers the service's answer and logs it,
        // the Step below makes the two requests on the main thread, and Serve lets the loads
        // finish.
        ads.Worker.RunAll();
        Assert.Contains("Initialization complete.", ads.Lines);
        Assert.DoesNotContain("Requesting Banner ad.", ads.Lines); // posted to the next frame
        ads.Host.Step();
        Assert.Equal(["Requesting Banner ad.", RequestingInterstitial],
            ads.Lines.Where(l => l.StartsWith("Requesting", StringComparison.Ordinal)));
        ads.Serve();
        Assert.Contains("Banner ad loaded.", ads.Lines);
        Assert.Contains("Interstitial ad loaded.", ads.Lines);
    }

    [Theory]
    [InlineData(false)] // the service never answered: nothing was requested yet
    [InlineData(true)] // every load failed
    public void A_show_with_nothing_loaded_says_not_ready_and_still_reloads_3_seconds_later(bool loadsFailed)
    {
        var ads = loadsFailed ? AdFixture.Ready(failureRate: 1) : AdFixture.Start();
        // A baseline, because the rows differ: no request yet while the service is silent, but the
        // start-up request when the loads failed.
        var requests = ads.Count(RequestingInterstitial);

        AdFixture.Controller.ShowInterstitialAd();
        Assert.Equal(1, ads.Count(NotReady));
        // 2.9 s and then 3.05 s in all enclose the 3-second delay: no new request before it,
        // exactly one after it.
        ads.Host.RunFor(2.9f);
        Assert.Equal(requests, ads.Count(RequestingInterstitial));
        ads.Host.RunFor(0.15f);
        Assert.Equal(requests + 1, ads.Count(RequestingInterstitial));
        ads.Serve();
        Assert.Equal(loadsFailed, ads.Lines.Contains(
            "Interstitial ad failed to load with error: " + HouseAdService.NoFill));
    }

    [Fact]
    public void A_shown_interstitial_pauses_the_game_until_its_cross_closes_it_and_opens_no_link()
    {
        var ads = AdFixture.Ready();
        var opened = 0;
        var closed = 0;
        AdFixture.Controller.OnAdOpeningEvent.Add(() => opened++);
        AdFixture.Controller.OnAdClosedEvent.Add(() => closed++);

        AdFixture.Controller.ShowInterstitialAd();
        Assert.Contains("Interstitial ad is shown", ads.Lines);
        ads.Serve();
        Assert.True(AdFixture.Cover.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The cover and the stopped time are there after the first round; the opening event gets
        // this second one before its count is read.
        ads.Serve();
        Assert.Equal(1, opened);

        // A tap on the picture is logged as a click, but it neither closes the advertisement nor
        // opens an address.
        ads.TapPicture();
        ads.Serve();
        Assert.True(AdFixture.Cover.ActiveSelf);
        Assert.Contains("Interstitial ad recorded a click.", ads.Lines);
        Assert.Empty(ads.Host.Platform.OpenedUrls);

        // Paused: the reload asked for 3 s after the show waits with the game.
        ads.Host.RunFor(5f);
        // The one request counted here is that of start-up.
        Assert.Equal(1, ads.Count(RequestingInterstitial));

        ads.TapCross();
        ads.Serve();
        Assert.False(AdFixture.Cover.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, closed);
        Assert.Contains("Interstitial ad closed.", ads.Lines);
        // The game stopped right after the show, so nearly the whole 3 s must still pass once the
        // cross has set time going again.
        ads.Host.RunFor(3.05f);
        Assert.Equal(2, ads.Count(RequestingInterstitial));
        Assert.Empty(ads.Host.Errors);
    }

    /// <summary>
    /// The expected log lines of each format, in order. They are compared as whole strings, so they
    /// follow the controller's wording to the letter, "intersitial" and "granded" included. The
    /// first six characters of a list's first line also serve as the filter that picks the format's
    /// lines from the log, so the other lines of that list must begin the same way, apart from
    /// case.
    /// </summary>
    public static TheoryData<string, string[]> FullScreenLives => new()
    {
        {
            "interstitial", [
                "Interstitial ad loaded.", "Interstitial ad opening.", "Interstitial ad recorded an impression.",
                "Interstitial ad received a paid event. (currency: XXX, value: 0", "Interstitial ad recorded a click.",
                "Interstitial ad closed.",
            ]
        },
        {
            "rewarded", [
                "Rewarded ad loaded.", "Rewarded ad opening.", "Rewarded ad recorded an impression.",
                "Rewarded ad received a paid event. (currency: XXX, value: 0", "Rewarded ad recorded a click.",
                "Rewarded ad granted a reward: 10", "Rewarded ad closed.",
            ]
        },
        {
            "rewarded interstitial", [
                "Rewarded interstitial ad loaded.", "Rewarded intersitial ad opening.",
                "Rewarded intersitial ad recorded an impression.",
                "Rewarded intersitial ad received a paid event. (currency: XXX, value: 0",
                "Rewarded intersitial ad recorded a click.", "Rewarded interstitial granded a reward: 10",
                "Rewarded intersitial ad closed.",
            ]
        },
        {
            "app open", [
                // The show loads the next one at once.
                "App Open ad loaded. Please background the app and return.",
                "App Open ad loaded. Please background the app and return.", "App open ad opened.",
                "App open ad recorded an impression.", "App open ad received a paid event. (currency: XXX, value: 0",
                "App open ad recorded a click.", "App open ad closed.",
            ]
        },
    };

    /// <summary>
    /// The returned delegates are bound to the controller of the moment, so the fixture must have
    /// built it before this is called. A name not listed here falls through to app open.
    /// </summary>
    private static (Action Request, Action Show) Operations(string format)
    {
        var c = AdFixture.Controller;
        return format switch
        {
            "interstitial" => (c.RequestAndLoadInterstitialAd, c.ShowInterstitialAd),
            "rewarded" => (c.RequestAndLoadRewardedAd, c.ShowRewardedAd),
            "rewarded interstitial" => (c.RequestAndLoadRewardedInterstitialAd, c.ShowRewardedInterstitialAd),
            _ => (c.RequestAndLoadAppOpenAd, c.ShowAppOpenAd),
        };
    }

    [Theory]
    [MemberData(nameof(FullScreenLives))]
    public void Each_full_screen_format_logs_its_own_line_for_every_happening_in_order(string format, string[] lines)
    {
        var ads = AdFixture.Ready();
        var (request, show) = Operations(format);
        var rewards = 0;
        AdFixture.Controller.OnUserEarnedRewardEvent.Add(() => rewards++);
        // Ready has already logged the start-up loads, an interstitial among them; counting first
        // lets the comparison skip those lines.
        var before = ads.Lines.Count();
        request();
        ads.Serve();
        show();
        ads.Serve();
        ads.Serve();
        ads.TapPicture();
        ads.Serve();
        ads.TapCross();
        ads.Serve();

        // Ignoring case lets "App Op" match both "App Open ad loaded" and "App open ad opened".
        // Lines that begin with "Requesting" drop out, and the " is shown" lines are removed
        // below.
        var told = ads.Lines.Skip(before).Where(l => l.StartsWith(lines[0][..6], StringComparison.OrdinalIgnoreCase));
        Assert.Equal(lines, told.Where(l => !l.Contains(" is shown", StringComparison.Ordinal)));
        // The number of rewards is taken from the list itself: one line with " a reward: " in each
        // of the two rewarded formats, none in the others.
        Assert.Equal(lines.Count(l => l.Contains(" a reward: ", StringComparison.Ordinal)), rewards);
        Assert.Empty(ads.Host.Errors);
    }

    [Theory]
    [InlineData("interstitial", "Interstitial ad failed to load with error: ")]
    [InlineData("rewarded", "Rewarded ad failed to load with error: ")]
    [InlineData("rewarded interstitial", "Rewarded intersitial ad failed to load with error: ")]
    [InlineData("app open", "App open ad failed to load with error: ")]
    public void A_failed_load_logs_the_formats_error_and_showing_then_shows_nothing(string format, string prefix)
    {
        // With a failure rate of 1 each load ends in NoFill. The show that follows must then
        // neither raise the cover nor stop the time.
        var ads = AdFixture.Ready(failureRate: 1);
        var (request, show) = Operations(format);
        request();
        ads.Serve();
        Assert.Contains(prefix + HouseAdService.NoFill, ads.Lines);
        show();
        ads.Serve();
        Assert.False(AdFixture.Cover.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("rewarded", "Rewarded ad failed to show with error: The advertisement was shown already.")]
    [InlineData("rewarded interstitial", "Rewarded intersitial ad failed to show with error: The advertisement was shown already.")]
    public void A_rewarded_advertisement_shown_a_second_time_fails_to_show_and_fires_that_list(string format, string line)
    {
        var ads = AdFixture.Ready();
        var (request, show) = Operations(format);
        var failures = 0;
        AdFixture.Controller.OnAdFailedToShowEvent.Add(() => failures++);
        request();
        ads.Serve();
        show();
        ads.Serve();
        ads.TapCross();
        ads.Serve();
        // The controller still holds the advertisement after it was closed, so this call gets as
        // far as the advertisement, which refuses. The refusal is logged and fires
        // OnAdFailedToShowEvent once.
        show(); // no can-show check for these two
        ads.Serve();
        Assert.Contains(line, ads.Lines);
        Assert.Equal(1, failures);
        Assert.False(AdFixture.Cover.ActiveSelf);
    }

    /// <summary>
    /// The limit itself is already too old: at exactly 240 minutes the advertisement is no longer
    /// available.
    /// </summary>
    [Theory]
    [InlineData(239, true)] // 3 h 59 min
    [InlineData(240, false)] // 4 h
    [InlineData(241, false)]
    public void An_app_open_advertisement_lives_4_hours_from_its_load(int minutes, bool available)
    {
        var ads = AdFixture.Ready();
        // Local time jumps an hour ahead 30 minutes after this start, so 239 real minutes look
        // like 299 on the wall clock. An age reckoned in local time would turn the advertisement
        // down too early and fail the first row.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 29, 0, 30, 0, TimeSpan.Zero)); // a clock change lies inside
        clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        // Set before the request because the load time is read from this clock; if it were swapped
        // after the load, the age would mix two clocks.
        AdFixture.Controller.clock = clock;
        AdFixture.Controller.RequestAndLoadAppOpenAd();
        ads.Serve();
        clock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(available, AdFixture.Controller.IsAppOpenAdAvailable);
        AdFixture.Controller.ShowAppOpenAd();
        ads.Serve();
        Assert.Equal(available, AdFixture.Cover.ActiveSelf);
        // A show that succeeds requests the next advertisement, which makes two requests. With an
        // expired one the show puts up nothing and requests nothing.
        Assert.Equal(available ? 2 : 1, ads.Count("Requesting App Open ad."));
    }

    [Fact]
    public void An_app_open_advertisement_reloaded_while_it_is_on_the_screen_stays_until_it_is_closed()
    {
        var ads = AdFixture.Ready();
        AdFixture.Controller.RequestAndLoadAppOpenAd();
        ads.Serve();
        AdFixture.Controller.ShowAppOpenAd(); // shows, then destroys it at once for the next one
        ads.Serve();
        ads.Serve();
        // The advertisement on the screen outlasts being destroyed by the controller: the cover
        // stays up through both rounds and goes only with the cross.
        Assert.True(AdFixture.Cover.ActiveSelf);
        Assert.True(AdFixture.Controller.IsAppOpenAdAvailable); // the next one
        ads.TapCross();
        ads.Serve();
        Assert.Contains("App open ad closed.", ads.Lines);
        Assert.False(AdFixture.Cover.ActiveSelf);
    }

    [Theory]
    [InlineData(AppState.Background, "App State is Background")]
    [InlineData(AppState.Foreground, "App State is Foreground")]
    public void An_app_state_change_is_only_logged(AppState state, string line)
    {
        var ads = AdFixture.Ready();
        // Loaded first so that there is something to show: a state change that opened it would
        // raise the cover and add lines of its own.
        AdFixture.Controller.RequestAndLoadAppOpenAd();
        ads.Serve();
        var before = ads.Lines.Count();
        ads.Service.ReportAppState(state);
        ads.Serve();
        // Compares the whole rest of the log, so a single further line would fail the test.
        Assert.Equal([line], ads.Lines.Skip(before));
        Assert.False(AdFixture.Cover.ActiveSelf);
    }

    [Fact]
    public void An_event_from_the_worker_thread_reaches_the_scene_only_through_the_main_thread()
    {
        var ads = AdFixture.Ready();
        var marker = new GameObject("marker");
        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so this value means that the listener has not run.
        var boundRanOn = -1;
        AdFixture.Controller.OnAdClosedEvent.Add(() =>
        {
            boundRanOn = Environment.CurrentManagedThreadId;
            marker.SetActive(false);
        });
        AdFixture.Controller.ShowInterstitialAd();
        ads.Serve();
        ads.TapCross();

        var worker = new Thread(() => ads.Worker.RunAll());
        worker.UnsafeStart(); // without the test's flow: the service's thread knows no current game
        // Once Join returns, the worker has done all its work. A marker that is still active
        // therefore means the listener was put off to the main thread, not that it is merely late.
        worker.Join();
        Assert.Contains("Interstitial ad closed.", ads.Lines); // logged there
        Assert.True(marker.ActiveSelf);
        Assert.Equal(-1, boundRanOn);

        // The frame runs the posted listener on this thread, which is why both the marker and the
        // recorded thread id change only now.
        ads.Host.Step();
        Assert.False(marker.ActiveSelf);
        Assert.Equal(mainThread, boundRanOn);
    }

    [Theory]
    [InlineData(0, "Banner ad loaded.")]
    [InlineData(1, "Banner ad failed to load with error: " + HouseAdService.NoFill)]
    public void The_banner_reports_its_load_and_shows_only_over_the_screen_that_asked(double failureRate, string line)
    {
        var ads = AdFixture.Start(failureRate);
        var loaded = 0;
        var failed = 0;
        AdFixture.Controller.OnAdLoadedEvent.Add(() => loaded++);
        AdFixture.Controller.OnAdFailedToLoadEvent.Add(() => failed++);
        AdFixture.Controller.ShowBannerAd(); // before there is one: only a log line
        // One round brings the service's answer and with it the requests, the next brings the
        // result of the loads.
        ads.Serve();
        ads.Serve();
        Assert.Contains(line, ads.Lines);
        // A rate of 0 expects (1, 0) and a rate of 1 expects (0, 1). Start-up requests an
        // interstitial as well, yet exactly one report is expected in these lists.
        Assert.Equal((1 - (int)failureRate, (int)failureRate), (loaded, failed));

        AdFixture.Controller.ShowBannerAd();
        ads.Serve();
        Assert.Equal(failureRate == 0, AdFixture.Banner.ActiveSelf);
        // The controller outlives the change of scene, but the banner must not: it belongs to the
        // screen that asked for it.
        SceneManager.LoadScene("other");
        ads.Host.Step(2);
        Assert.False(AdFixture.Banner.ActiveSelf);
        Assert.Empty(ads.Host.Errors);
    }

    [Fact]
    public void The_ad_inspector_opens_and_says_so()
    {
        var ads = AdFixture.Ready();
        AdFixture.Controller.OpenAdInspector();
        ads.Serve();
        var lines = ads.Lines.ToList();
        // IndexOf gives -1 for a missing line, which is never greater than the other index, so
        // this also proves that the success line was logged.
        Assert.True(lines.IndexOf("Opening Ad inspector.") < lines.IndexOf("Ad inspector opened successfully."));
    }
}
