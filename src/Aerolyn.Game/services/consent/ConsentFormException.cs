using Aerolyn.Game.Core.RemoteConfig;
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services;

/// <summary>A consent error as a failure, so that it is logged with a stack.</summary>
public sealed class ConsentFormException : Exception
{
    public const string LogFormExceptionKey = "ConsentManagement_LogFormException";

    public ConsentFormException()
    {
    }

    public ConsentFormException(string message)
        : base(message)
    {
    }

    public ConsentFormException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ConsentFormException(ConsentFormError error)
        : base(error?.ToString())
    {
    }

    /// <summary>As a failure with its stack, or (remote switch off) as an error line.</summary>
    public static void LogFormError(ConsentFormError formError)
    {
        ArgumentNullException.ThrowIfNull(formError);
        if (Library.Instance.GetBool(LogFormExceptionKey, true))
        {
            Log.Exception(new ConsentFormException(formError), "Consent");
        }
        else
        {
            Log.Error(formError.ToString());
        }
    }
}
