namespace Aerolyn.Game.Services;

/// <summary>Runs the consent step in a scene and tells its end through event lists.</summary>
public sealed class ConsentFormBehaviour : Component
{
    public bool UpdateConsentOnStart;
    public bool TagForUnderAgeOfConsent;
    public EventList<ConsentFormError?> OnFormDismissed = new();
    public EventList OnCanRequestAds = new();

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        if (UpdateConsentOnStart)
        {
            UpdateConsent(TagForUnderAgeOfConsent);
        }
    }

    public void UpdateConsent() => UpdateConsent(TagForUnderAgeOfConsent);

    public void UpdateConsent(bool tagForUnderAgeOfConsent) =>
        ConsentManagement.UpdateConsent(tagForUnderAgeOfConsent, OnFormDismissed.Invoke, OnCanRequestAds.Invoke);
}
