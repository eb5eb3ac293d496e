/*
 * Connects a scene to ConsentManagement by passing its callbacks on to event lists. Ads permission
 * can be reported while UpdateConsent is still running, when earlier consent already allows ads,
 * so listeners must be attached before the component starts.
 */
namespace Aerolyn.Game.Services;

/// <summary>Runs the consent step in a scene and tells its outcomes through event lists.</summary>
public sealed class ConsentFormBehaviour : Component
{
    public bool UpdateConsentOnStart;
    public bool TagForUnderAgeOfConsent;
    public readonly EventList<ConsentFormError?> OnFormDismissed = new();
    public readonly EventList OnCanRequestAds = new();
    public readonly EventList OnConsentFormAvailable = new();
    public readonly EventList OnConsentFormUnavailable = new();

    protected override void WhenStarted()
    {
        if (UpdateConsentOnStart)
        {
            UpdateConsent(TagForUnderAgeOfConsent);
        }

        // Availability is told at every start, even without an update, so the scene has a state to
        // show from the beginning.
        RefreshAvailability();
    }

    public void UpdateConsent() => UpdateConsent(TagForUnderAgeOfConsent);

    public void UpdateConsent(bool tagForUnderAgeOfConsent) =>
        ConsentManagement.UpdateConsent(tagForUnderAgeOfConsent, error =>
        {
            OnFormDismissed.Invoke(error);
            // The step may have changed whether a form can be shown, so availability is told again
            // after the outcome.
            RefreshAvailability();
        }, OnCanRequestAds.Invoke);

    public void ShowPrivacyOptionsForm() => ConsentManagement.ShowPrivacyOptionsForm(OnFormDismissed.Invoke);

    public void ResetConsentData() => ConsentManagement.ResetConsentData();

    public void RefreshAvailability()
    {
        if (ConsentManagement.IsConsentFormAvailable)
        {
            OnConsentFormAvailable.Invoke();
        }
        else
        {
            OnConsentFormUnavailable.Invoke();
        }
    }
}
