namespace Aerolyn.Game.Services;

/// <summary>An error of the consent step: the consent SDK's code and message.</summary>
public sealed class ConsentFormError
{
    public ConsentFormError(int errorCode, string message)
    {
        ErrorCode = errorCode;
        Message = message;
    }

    public int ErrorCode { get; }

    public string Message { get; }

    /// <summary>The SDK's error as this record; no error gives none.</summary>
    public static ConsentFormError? From(ConsentSdkError? error) => error is null ? null : new ConsentFormError(error.ErrorCode, error.Message);

    public override string ToString() => Message + " (code " + ErrorCode + ")";
}
