/*
 * Keeps each consent answer in two places: static fields on TitleMain for the running process, and
 * integers in the preferences, where 1 means yes. AcceptAll and Store write both places together,
 * while LoadStored copies the stored answers into the fields. The Stored properties read the
 * preferences on each call and do not look at the fields.
 */
using Somersault.Game.Progress;

namespace Somersault.Game.Consent;

/// <summary>The consent answers: stored under their preference keys and mirrored in the run state for this process.</summary>
public static class ConsentAnswers
{
    public static bool IsDone => GamePlatform.Preferences.GetInt(PrefKeys.KeyGDPRDone) == 1;
    public static bool StoredAds => GamePlatform.Preferences.GetInt(PrefKeys.KeyAds) == 1;
    public static bool StoredAnalytics => GamePlatform.Preferences.GetInt(PrefKeys.KeyAnalytics) == 1;

    public static void AcceptAll()
    {
        TitleMain.adConsent = TitleMain.analyticsConsent = TitleMain.gdprFinished = true;
        var preferences = GamePlatform.Preferences;
        preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        preferences.SetInt(PrefKeys.KeyAds, 1);
        preferences.SetInt(PrefKeys.KeyAnalytics, 1);
    }

    public static void Store(bool ads, bool analytics)
    {
        var preferences = GamePlatform.Preferences;
        TitleMain.adConsent = ads;
        preferences.SetInt(PrefKeys.KeyAds, ads ? 1 : 0);
        TitleMain.analyticsConsent = analytics;
        preferences.SetInt(PrefKeys.KeyAnalytics, analytics ? 1 : 0);
        // A refusal is an answer too, so the dialog counts as done whatever the two values are.
        TitleMain.gdprFinished = true;
        preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
    }

    /// <summary>Takes the answers of an earlier run into this process.</summary>
    public static void LoadStored()
    {
        TitleMain.analyticsConsent = StoredAnalytics;
        TitleMain.adConsent = StoredAds;
        // Set without a look at IsDone, so the caller has to check that first.
        TitleMain.gdprFinished = true;
    }
}
