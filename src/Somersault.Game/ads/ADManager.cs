using System.Globalization;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Game.Navigation;

namespace Somersault.Game.Ads;

/// <summary>
/// The bridge to the host's ads: every request first asks the host whether its ads are ready, native ads and
/// banners keep 5 seconds apart (each kind on its own clock), and ads that ask for blocking wait until
/// <see cref="BlockTime"/>. It survives scene loads and turns the back key into "exitGame".
/// </summary>
public sealed class ADManager : Component
{
    /// <summary>Beijing-clock second until which blocking ads are withheld: 2025-01-10 19:00:00 at UTC+8.</summary>
    public const long BlockTime = 1736506800;

    /// <summary>Seconds two requests of one kind must be apart to both reach the host.</summary>
    public const int CoolDownSeconds = 5;

    public const string ObjectName = "ADManager";

    // The stamps are counted from this wall-clock reading, so on a device at UTC+8 they equal Unix time.
    private static readonly DateTime _beijingEpoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private static readonly Action _noSuccess = static () => { };
    private static readonly Action _noFailure = static () => { };

    /// <summary>The live bridge; every caller in the game reaches the host through it.</summary>
    public static ADManager? Instance { get; internal set; }

    /// <summary>Beijing-clock second at which the last native-ad request went to the host.</summary>
    public int CustomCD { get; private set; }

    /// <summary>The same for banner requests.</summary>
    public int BannerCD { get; private set; }

    /// <summary>Now on the Beijing clock, from the world's clock.</summary>
    public long bjNow => GetTimeStamp(World.Services.Clock.LocalNow.DateTime);

    /// <summary>True up to and including the second <see cref="BlockTime"/>; never again afterwards.</summary>
    public bool InRestrictTime => bjNow <= BlockTime;

    /// <summary>The live bridge of <paramref name="world"/>, made on the spot when its first scene has none.</summary>
    public static ADManager EnsureIn(World world)
    {
        if (Instance is { IsDestroyed: false } live && live.GameObject.World == world) return live;
        return world.CreateObject(ObjectName).AddComponent<ADManager>();
    }

    /// <summary>Seconds from 1970-01-01 08:00:00 to <paramref name="localTime"/>, both as wall-clock readings, rounded half to even.</summary>
    public static int GetTimeStamp(DateTime localTime) =>
        (int)Math.Round((localTime - _beijingEpoch).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>1970-01-01 00:00:00 UTC in the local time of <paramref name="localOffset"/>, plus <paramref name="seconds"/>.</summary>
    public static DateTimeOffset GetDateTime(long seconds, TimeSpan localOffset) =>
        DateTimeOffset.UnixEpoch.ToOffset(localOffset).AddSeconds(seconds);

    public void InitSdk() => HostBridge.Call(HostMethods.InitSdk);

    public void ExitGame() => HostBridge.Call(HostMethods.ExitGame);

    public bool CheckInitState() => HostBridge.CallBoolean(HostMethods.CheckInitState);

    public void ShowCustom(bool blackAD = false)
    {
        Log("Custom Call");
        if (PassesCoolDown(blackAD, CustomCD) is { } now)
        {
            CustomCD = now;
            HostBridge.Call(HostMethods.LoadNative);
        }
    }

    public void ShowBanner(bool blackAD = false)
    {
        Log("Banner Call");
        if (PassesCoolDown(blackAD, BannerCD) is { } now)
        {
            BannerCD = now;
            HostBridge.Call(HostMethods.LoadBanner);
        }
    }

    public void AutoCustom() => ShowCustom(true);

    /// <summary>
    /// Asks the host for a rewarded video; it answers on one of two proxies. A request the host is not ready
    /// for, or a blocked one, runs neither action, so callers must not wait for an answer.
    /// </summary>
    /// <returns>True when the request went to the host.</returns>
    public bool ShowVideo(Action? successCallBack, Action? failCallBack = null, bool blackAD = false)
    {
        Log("Video Call");
        if (!HostReady() || !CanShowShieldAD(blackAD)) return false;
        var success = successCallBack ?? _noSuccess;
        var failure = failCallBack ?? _noFailure;
        var successProxy = new NativeListenerCallback(() =>
        {
            Log("reward video play success---------------------------");
            success();
        });
        var failureProxy = new NativeListenerCallback(() =>
        {
            Log("reward video play fail---------------------------");
            failure();
        });
        HostBridge.Call(HostMethods.LoadVideo, successProxy, failureProxy);
        return true;
    }

    public bool CanShowShieldAD(bool blackAD)
    {
        if (!blackAD) return true;
        var now = bjNow;
        if (now > BlockTime) return true;
        var clock = World.Services.Clock.LocalNow;
        var shown = GetDateTime(now, clock.Offset).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        Log("Custom Block by Timeline---Current:" + shown);
        return false;
    }

    protected override void Awake()
    {
        // Diagnostics are for development; errors still reach the error log.
        GamePlatform.Log.Enabled = false;
        Instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        // At the top of the game the back key asks to quit; below it, it steps back first.
        if (World.Input.BackPressed && !BackKey.Offer(World)) ExitGame();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The stamp to record when the request may go to the host; null when it is dropped.
    private int? PassesCoolDown(bool blackAD, int lastSent)
    {
        if (!HostReady() || !CanShowShieldAD(blackAD)) return null;
        var now = GetTimeStamp(World.Services.Clock.LocalNow.DateTime);
        return unchecked(now - lastSent) < CoolDownSeconds ? null : now;
    }

    private bool HostReady()
    {
        if (CheckInitState()) return true;
        Log("init sdk fail--------------------");
        return false;
    }

    private static void Log(string line) => GamePlatform.Log.Info(line);
}
