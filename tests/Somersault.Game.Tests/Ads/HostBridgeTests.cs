/*
 * Checks the gate between game and host: HostBridge passes on method names it knows and refuses
 * others with a logged error. The fake host records what reaches it, so each test compares those
 * calls with the errors in the log.
 */
using Somersault.Game.Ads;

namespace Somersault.Game.Tests.Ads;

public sealed class HostBridgeTests : HostedTestBase
{
    [Theory]
    [InlineData("initSdk")]
    [InlineData("initPrivacy")]
    [InlineData("loadNative")]
    [InlineData("loadBanner")]
    [InlineData("loadVideo")]
    [InlineData("exitGame")]
    public void The_host_methods_reach_the_host(string method)
    {
        HostBridge.Call(method);

        Assert.Equal([method], Host.Calls);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Names must match exactly: a different capital, a trailing space or an empty string is enough
    /// to be refused.
    /// </summary>
    [Theory]
    [InlineData("InitSdk")]
    [InlineData("exitGame ")]
    [InlineData("loadInterstitial")]
    [InlineData("getClass")]
    [InlineData("")]
    public void Any_other_name_is_refused_and_logged_even_with_the_log_off(string method)
    {
        Log.Enabled = false;

        HostBridge.Call(method);
        var answer = HostBridge.CallBoolean(method);

        Assert.False(answer);
        Assert.Empty(Host.Calls);
        // Call and CallBoolean log one error each, even though ordinary logging is off. The quotes
        // around the name keep an empty name or a trailing space visible in the message.
        Assert.Equal(2, Log.Errors.Count);
        Assert.All(Log.Errors, error => Assert.Contains($"'{method}'", error));
    }

    [Fact]
    public void The_readiness_check_returns_the_hosts_answer()
    {
        Host.Ready = false;
        Assert.False(HostBridge.CallBoolean(HostMethods.CheckInitState));
        // The answer changes between two calls, so a bridge that remembered the first one would
        // fail here.
        Host.Ready = true;
        Assert.True(HostBridge.CallBoolean(HostMethods.CheckInitState));
    }

    [Fact]
    public void Without_a_host_calls_are_dropped_with_an_error()
    {
        HostBridge.Bind(null);

        // LoadNative is a known name, so the errors come from the missing host and not from a
        // refused name. Neither call throws, and the readiness check falls back to false.
        HostBridge.Call(HostMethods.LoadNative);

        Assert.False(HostBridge.CallBoolean(HostMethods.CheckInitState));
        Assert.Equal(2, Log.Errors.Count);
    }

    [Fact]
    public void A_proxy_runs_its_action_when_the_host_answers_and_nothing_without_one()
    {
        var runs = 0;
        new NativeListenerCallback(() => runs++).onReceiveScreenData();
        new NativeListenerCallback(null).onReceiveScreenData();

        Assert.Equal(1, runs);
    }
}
