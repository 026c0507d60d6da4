/*
 * Checks when ADManager, the bridge between game and host, passes ad and exit requests on and when
 * it holds them back. The tests set the clock or the host's readiness, call the bridge, and then
 * read the requests the host got and the lines that were logged. Time moves just as far as a test
 * moves Clock.UtcNow, so cool-downs can be checked to the second. Settings that should hold from
 * the start, such as the blocked period, are made before the world is built.
 */
using Somersault.Engine.Timing;
using Somersault.Game.Ads;

namespace Somersault.Game.Tests.Ads;

public sealed class ADManagerTests : HostedTestBase
{
    // 2025-01-10 19:00:00 at UTC+8, the last blocked second.
    private static readonly DateTimeOffset BlockEnd = DateTimeOffset.FromUnixTimeSeconds(ADManager.BlockTime);

    /// <summary>
    /// The limit is inclusive: a second request 4 seconds after the first is dropped, and one at
    /// exactly 5 seconds goes through.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(60, 2)]
    public void Native_ads_reach_the_host_only_five_seconds_apart(int gapSeconds, int expectedLoads)
    {
        var (_, bridge) = WorldWithBridge();

        bridge.ShowCustom();
        Clock.UtcNow += TimeSpan.FromSeconds(gapSeconds);
        bridge.ShowCustom();

        Assert.Equal(expectedLoads, Host.Requests.Count(call => call == HostMethods.LoadNative));
    }

    [Fact]
    public void A_dropped_request_does_not_move_the_cool_down()
    {
        var (_, bridge) = WorldWithBridge();

        bridge.ShowCustom();
        var sentAt = bridge.CustomCD;
        // Requests fall at 0, 3 and 5 seconds. Had the dropped one at 3 restarted the cool-down,
        // the last would come just 2 seconds later and be dropped as well.
        Clock.UtcNow += TimeSpan.FromSeconds(3);
        bridge.ShowCustom();
        Clock.UtcNow += TimeSpan.FromSeconds(2);
        bridge.ShowCustom();

        Assert.Equal(sentAt + 5, bridge.CustomCD);
        Assert.Equal(2, Host.Requests.Count());
    }

    [Fact]
    public void Native_ads_and_banners_keep_separate_clocks()
    {
        var (_, bridge) = WorldWithBridge();

        bridge.ShowCustom();
        bridge.ShowBanner();
        bridge.ShowBanner();

        // The banner passes although a native ad went out at the same instant; the second banner
        // is held back by the first. Its call is still logged, which is why there are three lines
        // for two requests.
        Assert.Equal([HostMethods.LoadNative, HostMethods.LoadBanner], Host.Requests);
        Assert.Equal(["Custom Call", "Banner Call", "Banner Call"], Log.Lines);
    }

    /// <summary>
    /// The second equal to BlockTime is still blocked, and the first one after it is free.
    /// InRestrictTime must stay true exactly when the request was held back.
    /// </summary>
    [Theory]
    [InlineData(-3600, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Blocking_ads_wait_until_the_block_time_has_passed(int secondsAfterBlockTime, bool shown)
    {
        Clock.UtcNow = BlockEnd.AddSeconds(secondsAfterBlockTime);
        var (_, bridge) = WorldWithBridge();

        bridge.AutoCustom();

        Assert.Equal(shown, Host.Requests.Contains(HostMethods.LoadNative));
        Assert.Equal(!shown, bridge.InRestrictTime);
    }

    [Fact]
    public void A_blocked_request_logs_the_local_time_of_day()
    {
        Clock.UtcNow = BlockEnd;
        var (_, bridge) = WorldWithBridge();

        Assert.False(bridge.CanShowShieldAD(true));

        Assert.Equal("Custom Block by Timeline---Current:19:00:00", Assert.Single(Log.Lines));
    }

    [Fact]
    public void Requests_that_do_not_ask_for_blocking_are_never_blocked()
    {
        // Thirty days before the end lies well inside the blocked period, so these requests get
        // through because they do not ask for blocking and not because of the date.
        Clock.UtcNow = BlockEnd.AddDays(-30);
        var (_, bridge) = WorldWithBridge();

        bridge.ShowCustom();
        bridge.ShowBanner();
        bridge.ShowVideo(null);

        Assert.True(bridge.CanShowShieldAD(false));
        Assert.Equal([HostMethods.LoadNative, HostMethods.LoadBanner, HostMethods.LoadVideo], Host.Requests);
    }

    [Fact]
    public void Nothing_reaches_the_host_and_no_action_runs_while_its_ads_are_not_ready()
    {
        Host.Ready = false;
        var (_, bridge) = WorldWithBridge();
        var ran = false;

        bridge.ShowCustom();
        bridge.ShowBanner();
        // Both actions set the same flag, so a success or a failure answer would equally fail the
        // test. CustomCD staying at 0 shows that a request that was never sent starts no
        // cool-down.
        bridge.ShowVideo(() => ran = true, () => ran = true);

        Assert.Empty(Host.Requests);
        Assert.False(ran);
        Assert.Equal(0, bridge.CustomCD);
        Assert.Equal(3, Log.Lines.Count(line => line == "init sdk fail--------------------"));
    }

    [Fact]
    public void A_video_answers_on_the_success_proxy_first_and_the_failure_proxy_second()
    {
        var (_, bridge) = WorldWithBridge();
        var answers = new List<string>();

        bridge.ShowVideo(() => answers.Add("paid"), () => answers.Add("failed"));
        var proxies = Assert.Single(Host.Videos);
        // The position in the pair carries the meaning: index 0 reports success and index 1
        // failure. Swapping them would pay the player for a failed video.
        proxies[0].onReceiveScreenData();
        proxies[1].onReceiveScreenData();

        Assert.Equal(["paid", "failed"], answers);
        Assert.Equal(
            ["Video Call", "reward video play success---------------------------", "reward video play fail---------------------------"],
            Log.Lines);
    }

    [Fact]
    public void A_video_without_actions_still_hands_the_host_two_proxies_that_only_log()
    {
        var (_, bridge) = WorldWithBridge();

        bridge.ShowVideo(null);
        // The second video is asked for at the same instant and still reaches the host, so videos
        // have no cool-down here. Two pairs of proxies then give two success and two failure
        // lines.
        bridge.ShowVideo(null);
        foreach (var proxy in Host.Videos.SelectMany(pair => pair)) proxy.onReceiveScreenData();

        Assert.All(Host.Videos, pair => Assert.Equal(2, pair.Count));
        Assert.Equal(2, Log.Lines.Count(line => line.StartsWith("reward video play success", StringComparison.Ordinal)));
        Assert.Equal(2, Log.Lines.Count(line => line.StartsWith("reward video play fail", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The stamp counts the wall time it is given and knows nothing of its offset. At offset -5,
    /// Unix time 0 reads 19:00 on 31 December 1969, which is 13 hours before the starting point and
    /// so gives -46800.
    /// </summary>
    [Theory]
    [InlineData(8, 1736506800, 1736506800)]
    [InlineData(0, 1736506800, 1736506800 - 8 * 3600)]
    [InlineData(-5, 0, -13 * 3600)]
    public void The_Beijing_clock_counts_local_wall_time_from_eight_in_the_morning_of_1970(int offsetHours, long unixSeconds, int expected)
    {
        var local = DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToOffset(TimeSpan.FromHours(offsetHours));

        Assert.Equal(expected, ADManager.GetTimeStamp(local.DateTime));
    }

    /// <summary>
    /// An exact half goes to the even neighbour, so both 1.5 and 2.5 seconds become 2, while 2.501
    /// is past the half and becomes 3.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(1500, 2)]
    [InlineData(2500, 2)]
    [InlineData(2501, 3)]
    public void Stamps_round_half_seconds_to_even(int milliseconds, int expected)
    {
        var beijingEpoch = new DateTime(1970, 1, 1, 8, 0, 0);

        Assert.Equal(expected, ADManager.GetTimeStamp(beijingEpoch.AddMilliseconds(milliseconds)));
    }

    [Fact]
    public void The_bridge_publishes_itself_and_survives_scene_loads()
    {
        var (world, bridge) = WorldWithBridge();

        world.Scenes.LoadScene("Other");
        // The frame after the request lets the scene change take place, so the checks below look
        // at a bridge that has been through it.
        Tick(world);

        Assert.Same(bridge, ADManager.Instance);
        Assert.Same(bridge, ADManager.EnsureIn(world));
        Assert.True(world.SurvivesSceneLoads(bridge.GameObject));
        Assert.Equal("Other", world.Scenes.ActiveName);
    }

    [Fact]
    public void The_bridge_switches_the_platform_log_off_when_it_starts()
    {
        var world = NewWorld();

        ADManager.EnsureIn(world);

        Assert.False(Log.Enabled);
    }

    [Fact]
    public void The_back_key_asks_the_host_to_end_the_game_in_any_scene()
    {
        var (world, _) = WorldWithBridge();
        world.Scenes.LoadScene("Other");
        Tick(world);

        world.Input.BeginFrame();
        world.Input.PressBack();
        world.Tick(GameTime.FixedStep);
        // A second frame without the key shows that one press gives one request and is not
        // repeated while the game runs on.
        world.Input.BeginFrame();
        world.Tick(GameTime.FixedStep);

        Assert.Equal([HostMethods.ExitGame], Host.Requests);
    }
}
