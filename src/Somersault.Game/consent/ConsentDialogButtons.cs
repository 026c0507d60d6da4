using Somersault.Engine.UI;

namespace Somersault.Game.Consent;

/// <summary>The buttons of a consent dialog, one per operation they are bound to.</summary>
public sealed record ConsentDialogButtons(
    Button Awesome,
    Button ManageData,
    Button Next,
    Button Back,
    Button SwitchAnalytics,
    Button SwitchAds,
    Button Accept,
    Button FixSettings,
    Button Understand,
    Button ALPrivacy,
    Button MPPrivacy,
    Button AMPrivacy,
    Button AFPrivacy);
