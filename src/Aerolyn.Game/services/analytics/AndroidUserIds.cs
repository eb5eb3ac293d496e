/*
 * Collects up to three device identifiers into a dictionary that the caller supplies. FillUserIds
 * makes two callback-based plug-in requests, each with its own StringResultListener that turns the
 * callback into an awaitable task, and reads the Android id directly. An empty answer adds no key.
 */
namespace Aerolyn.Game.Services;

/// <summary>The identifiers that the maker's device plug-in gives: the app-set id, the games-service player id, the Android id.</summary>
public static class AndroidUserIds
{
    public const string AppSetIdKey = "GooglePlayServices_appSetId";
    public const string PlayerIdKey = "GooglePlayGames_playerId";
    public const string AndroidIdKey = "androidId";

    public static async Task FillUserIds(Dictionary<string, object?> ids, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var appSetId = new StringResultListener();
        UserIdsPlugin.GetAppSetId(appSetId);
        var playerId = new StringResultListener();
        UserIdsPlugin.GetPlayGamesPlayerId(playerId);
        // Both requests are already made here, so the two waits overlap. Nothing is written until
        // both have ended, so a cancelled wait leaves the dictionary unchanged.
        string appSet = await appSetId.GetAsync(cancellationToken);
        string player = await playerId.GetAsync(cancellationToken);
        AddIfPresent(ids, AppSetIdKey, appSet);
        AddIfPresent(ids, PlayerIdKey, player);
        AddIfPresent(ids, AndroidIdKey, UserIdsPlugin.GetAndroidId());
    }

    private static void AddIfPresent(Dictionary<string, object?> ids, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            ids[key] = value;
        }
    }

    /// <summary>Takes the plug-in's one answer; later answers are ignored.</summary>
    public sealed class StringResultListener : IStringResultListener
    {
        public const string JavaInterfaceName = "io.tarvest.analytics.UserIds$StringResultListener";

        /// <summary>
        /// Continuations run asynchronously so that the awaiting code does not run inside the
        /// plug-in's call to OnResult.
        /// </summary>
        private readonly TaskCompletionSource<string> _taskCompletionSource =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// A null answer becomes empty text, which still ends the wait and is later left out by
        /// AddIfPresent.
        /// </summary>
        public void OnResult(string result) => _taskCompletionSource.TrySetResult(result ?? "");

        public Task<string> GetAsync(CancellationToken cancellationToken) =>
            _taskCompletionSource.TaskWithCancellation(cancellationToken);
    }
}
