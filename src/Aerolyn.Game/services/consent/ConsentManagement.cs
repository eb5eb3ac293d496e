namespace Aerolyn.Game.Services;

/// <summary>
/// The consent step. On the desktop no law asks for an advertising consent form, so the step ends on the next
/// frame without one and without an error; the end always comes later than the call, as the consent service's
/// answer does.
/// </summary>
public static class ConsentManagement
{
    public static void UpdateConsent(bool tagForUnderAgeOfConsent, Action<ConsentFormError?>? onDismissed, Action? onCanRequestAds)
    {
        _ = tagForUnderAgeOfConsent;
        AnswerLater(onDismissed, onCanRequestAds).Forget();
    }

    private static async Task AnswerLater(Action<ConsentFormError?>? onDismissed, Action? onCanRequestAds)
    {
        await NextFrame.Wait();
        onDismissed?.Invoke(null);
        onCanRequestAds?.Invoke();
    }
}
