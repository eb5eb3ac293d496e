namespace Aerolyn.Game.Services;

/// <summary>
/// The consent step over the consent SDK: the stored information is brought up to date, the form is shown when it
/// is required, the end of the step is reported with an error or none, and whether ads may be requested is told
/// once a step.
/// </summary>
public static class ConsentManagement
{
    private static ConsentSdk Sdk => ConsentSdk.Instance;

    /// <summary>Whether the SDK can show a consent form here.</summary>
    public static bool IsConsentFormAvailable => Sdk.IsConsentFormAvailable;

    public static void UpdateConsent(bool tagForUnderAgeOfConsent, Action<ConsentFormError?>? onDismissed, Action? onCanRequestAds)
    {
        bool adsCallbackDone = false;

        void AdsCheck()
        {
            if (!adsCallbackDone && Sdk.CanRequestAds)
            {
                adsCallbackDone = true;
                onCanRequestAds?.Invoke();
            }
        }

        void Dismissed(ConsentFormError? error)
        {
            onDismissed?.Invoke(error);
            AdsCheck();
        }

        Sdk.RequestConsentInfoUpdate(tagForUnderAgeOfConsent, updateError =>
        {
            if (ConsentFormError.From(updateError) is { } failed)
            {
                ConsentFormException.LogFormError(failed);
                Dismissed(failed);
                return;
            }

            Sdk.LoadAndShowConsentFormIfRequired(formError =>
            {
                ConsentFormError? converted = ConsentFormError.From(formError);
                if (converted is not null)
                {
                    ConsentFormException.LogFormError(converted);
                }

                Dismissed(converted);
            });
        });

        // Consent given in an earlier run may allow ads already.
        AdsCheck();
    }

    /// <summary>The privacy-options form; its error, if any, goes to the caller unlogged.</summary>
    public static void ShowPrivacyOptionsForm(Action<ConsentFormError?>? onDismissed) =>
        Sdk.ShowPrivacyOptionsForm(error => onDismissed?.Invoke(ConsentFormError.From(error)));

    public static void ResetConsentData() => Sdk.ResetConsentInformation();
}
