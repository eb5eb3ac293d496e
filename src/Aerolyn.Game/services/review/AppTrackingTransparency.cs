namespace Aerolyn.Game.Services;

/// <summary>
/// The tracking-consent step before the consent step. Only one platform asks for tracking, and this is not it: the
/// request only tells the scene that the step is over.
/// </summary>
public sealed class AppTrackingTransparency : Component
{
    public readonly EventList OnTrackingRequestCompleted = new();
    public bool _initializeOnStart = true;

    public static bool ShouldRequestTrackingAuthorization() => false;

    protected override void WhenStarted()
    {
        if (_initializeOnStart)
        {
            RequestTrackingAuthorization();
        }
    }

    public void RequestTrackingAuthorization() => Run(RequestSequence());

    public void Continue() => OnTrackingRequestCompleted.Invoke();

    private IEnumerable<Wait> RequestSequence()
    {
        Continue();
        yield break;
    }
}
