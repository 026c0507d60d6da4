using Somersault.Engine;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;

namespace Somersault.Game.Tests.Rewards;

/// <summary>A started host whose rewarded video is the desktop's stand-in overlay, as the desktop host plays it.</summary>
public sealed class VideoOverlayHost(World world) : IHostActivity
{
    public void Call(string methodName, IReadOnlyList<NativeListenerCallback> listeners)
    {
        if (methodName == HostMethods.LoadVideo) RewardedVideoAd.Show(world, listeners[0], listeners[1]);
    }

    public bool CallBoolean(string methodName) => methodName == HostMethods.CheckInitState;
}
