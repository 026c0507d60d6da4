using System.Globalization;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>
/// Plays the stand-in video on the unscaled clock (a host's video runs whatever the game's time scale) and
/// answers exactly once: success when it ran to the end, failure when the player closed it first.
/// </summary>
public sealed class RewardedVideoPlayback(NativeListenerCallback? success, NativeListenerCallback? failure, Label countdown, Image bar) : Component
{
    public const float DurationSeconds = 5f;

    private bool _answered;

    public float RemainingSeconds { get; private set; } = DurationSeconds;

    public void CloseEarly() => Answer(failure);

    protected override void Start() => Show();

    protected override void Update()
    {
        RemainingSeconds = Math.Max(0f, RemainingSeconds - Time.UnscaledDeltaTime);
        Show();
        if (RemainingSeconds <= 0f) Answer(success);
    }

    private void Show()
    {
        var seconds = (int)MathF.Ceiling(RemainingSeconds);
        countdown.Text = seconds.ToString(CultureInfo.InvariantCulture) + " 秒后获得奖励，现在关闭将没有奖励";
        bar.FillAmount = 1f - RemainingSeconds / DurationSeconds;
    }

    private void Answer(NativeListenerCallback? listener)
    {
        if (_answered) return;
        _answered = true;
        World.Destroy(GameObject);
        listener?.onReceiveScreenData();
    }
}
