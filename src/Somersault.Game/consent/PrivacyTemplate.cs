using Somersault.Engine.Scene;

namespace Somersault.Game.Consent;

/// <summary>
/// The privacy settings screen as a template: the home screen's settings entry makes a copy over its panel,
/// and the copy starts on its toggles with the stored answers.
/// </summary>
public static class PrivacyTemplate
{
    public const string Resource = "Prefabs/Privacy";

    public static GameObject Build()
    {
        var view = ConsentDialogBuilder.Build(null, "Privacy", settings: true);
        var privacy = view.Root.AddComponent<Privacy>();
        privacy.firstScreen = view.FirstScreen;
        privacy.secondScreen = view.SecondScreen;
        privacy.thirdScreen = view.ThirdScreen;
        privacy.fourthScreen = view.FourthScreen;
        privacy.analyticsToggles = view.AnalyticsToggles;
        privacy.adToggles = view.AdToggles;
        privacy.ayCs = view.AyCs;
        privacy.adCs = view.AdCs;
        privacy.red = view.Red;
        ConsentDialogBuilder.Bind(view.Buttons, privacy);
        return view.Root;
    }
}
