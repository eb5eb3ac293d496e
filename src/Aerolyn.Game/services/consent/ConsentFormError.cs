namespace Aerolyn.Game.Services;

/// <summary>What went wrong with the consent form: a code and a message.</summary>
public sealed class ConsentFormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;

    public string Message { get; } = message;
}
