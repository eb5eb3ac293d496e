namespace Aerolyn.Game.Core;

/// <summary>Ways to work with a service's initialization flag.</summary>
public static class IInitializableExtensions
{
    /// <summary>Runs the action at once when initialized, else when the flag is next set.</summary>
    public static void RunOnInitialized(this IInitializable initializable, Action? action)
    {
        ArgumentNullException.ThrowIfNull(initializable);
        if (initializable.IsInitialized)
        {
            action?.Invoke();
            return;
        }

        initializable.OnInitialized += action;
    }

    public static void UnregisterRunOnInitialized(this IInitializable initializable, Action? action)
    {
        ArgumentNullException.ThrowIfNull(initializable);
        initializable.OnInitialized -= action;
    }

    /// <summary>
    /// Completes when the flag is true, polled once a frame on the main thread. The flag is tested before the token,
    /// so an initialized object completes the wait even under a cancelled token.
    /// </summary>
    public static Task WaitUntilInitialized(this IInitializable initializable, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(initializable);
        if (initializable.IsInitialized)
        {
            return Task.CompletedTask;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellationToken);
        }

        return Poll(initializable, cancellationToken);
    }

    public static void ThrowIfNotInitialized(this IInitializable initializable)
    {
        ArgumentNullException.ThrowIfNull(initializable);
        if (!initializable.IsInitialized)
        {
            throw new InvalidOperationException(initializable.GetType().Name + " is not initialized.");
        }
    }

    private static async Task Poll(IInitializable initializable, CancellationToken cancellationToken)
    {
        while (true)
        {
            await NextFrame.Wait();
            if (initializable.IsInitialized)
            {
                return;
            }

            cancellationToken.ThrowIfCancellationRequested();
        }
    }
}
