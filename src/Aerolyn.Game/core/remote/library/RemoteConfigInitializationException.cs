using System.Globalization;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>The step at which the remote values could not be had, with the service's error code when it gave one.</summary>
public sealed class RemoteConfigInitializationException : Exception
{
    public RemoteConfigInitializationException()
    {
    }

    public RemoteConfigInitializationException(string message)
        : base(message)
    {
    }

    public RemoteConfigInitializationException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public RemoteConfigInitializationException(RemoteConfigInitializationStep step, Exception innerException)
        : base(MessageOf(step, innerException), innerException) => Step = step;

    public RemoteConfigInitializationStep Step { get; }

    private static string MessageOf(RemoteConfigInitializationStep step, Exception inner)
    {
        string message = string.Format(CultureInfo.InvariantCulture, "Failed to initialize: step '{0}'", step);
        return inner is RemoteConfigServiceException service
            ? message + "; " + RemoteConfigServiceException.ServiceName + " error code: " + service.ErrorCode
            : message;
    }
}
