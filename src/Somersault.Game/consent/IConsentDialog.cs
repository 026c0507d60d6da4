namespace Somersault.Game.Consent;

/// <summary>The operations a consent dialog's buttons are bound to; the title and the privacy settings both have them.</summary>
public interface IConsentDialog
{
    void Awesome();
    void ManageData();
    void Next();
    void Back();
    void SwitchAnalytics();
    void SwitchAds();
    void Accept();
    void FixSettings();
    void Understand();
    void FixIssue();
    void ALPrivacy();
    void MPPrivacy();
    void AMPrivacy();
    void AFPrivacy();
}
