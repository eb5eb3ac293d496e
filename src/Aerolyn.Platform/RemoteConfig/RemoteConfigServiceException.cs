/*
 * Pairs a failure message with a numeric code that tells causes apart; only the constructor taking
 * a code sets it, so the others leave ErrorCode at 0, which RemoteConfigService does not use.
 */
namespace Aerolyn.Platform;

/// <summary>A failure reported by the remote-config service, with its numeric error code.</summary>
public sealed class RemoteConfigServiceException : Exception
{
    public const string ServiceName = "RemoteConfig";

    public RemoteConfigServiceException()
    {
    }

    public RemoteConfigServiceException(string message)
        : base(message)
    {
    }

    public RemoteConfigServiceException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public RemoteConfigServiceException(int errorCode, string message)
        : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
