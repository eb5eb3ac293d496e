namespace Aerolyn.Platform;

/// <summary>Receives one text answer of a plug-in call.</summary>
public interface IStringResultListener
{
    void OnResult(string result);
}

/// <summary>
/// The maker's plug-in that gathers the installation's identifiers. The app-set id and the Android id are the
/// installation's own random ids (never the device identifier); the games-service player id is known only while
/// the player is signed in, and is empty otherwise. The two listener calls answer on a later frame; a test may make
/// either stall or refuse (an empty answer).
/// </summary>
public static class UserIdsPlugin
{
    public const string AppSetIdName = "appSetId";
    public const string AndroidIdName = "androidId";
    public const string PlayerIdName = "gamesServicePlayerId";

    public enum Request
    {
        AppSetId,
        PlayerId,
    }

    private static readonly PerRun<StandInModes<Request>> CurrentModes = new(static () => new StandInModes<Request>());

    public static StandInModes<Request> Modes => CurrentModes.Value;

    public static void GetAppSetId(IStringResultListener listener) =>
        Answer(listener, Request.AppSetId, () => InstallationIds.Get(AppSetIdName));

    public static void GetPlayGamesPlayerId(IStringResultListener listener) =>
        Answer(listener, Request.PlayerId,
            () => GamesService.Instance.IsAuthenticated ? InstallationIds.Get(PlayerIdName) : "");

    public static string GetAndroidId() => InstallationIds.Get(AndroidIdName);

    private static void Answer(IStringResultListener listener, Request request, Func<string> answer)
    {
        ArgumentNullException.ThrowIfNull(listener);
        StandInMode mode = Modes.Take(request);
        switch (mode)
        {
            case StandInMode.Stall:
                return;
            case StandInMode.Fail:
                throw new InvalidOperationException("The identifier plug-in failed.");
            default:
                PlatformReplies.Later(() => listener.OnResult(mode == StandInMode.Refuse ? "" : answer()));
                break;
        }
    }
}
