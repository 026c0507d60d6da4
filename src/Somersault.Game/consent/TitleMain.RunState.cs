using Somersault.Engine.Scene;

namespace Somersault.Game.Consent;

public sealed partial class TitleMain : Component
{
    /// <summary>Tall notched-phone layout: the screen is noticeably longer than 16:9.</summary>
    public static bool oniPhoneX;

    public static bool adConsent;
    public static bool analyticsConsent;

    /// <summary>The consent flow has been completed in this process.</summary>
    public static bool gdprFinished;
}
