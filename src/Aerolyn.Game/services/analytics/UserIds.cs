namespace Aerolyn.Game.Services;

/// <summary>Gathers the identifiers of this installation from the device's plug-in and the analytics service.</summary>
public static class UserIds
{
    public const string GameUserIdKey = "game_userId";

    private static string? _gameUserId;

    /// <summary>A user id of the game itself, sent first when set; nothing in this game sets one.</summary>
    public static string? GameUserId
    {
        get => _gameUserId;
        set => _gameUserId = value;
    }

    /// <summary>Both fillers at once; a failure or a cancellation is logged and what was gathered is returned.</summary>
    public static async Task<Dictionary<string, object?>> GetUserIdsAsync(CancellationToken cancellationToken)
    {
        var ids = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (!string.IsNullOrEmpty(_gameUserId))
        {
            ids[GameUserIdKey] = _gameUserId;
        }

        Task device = AndroidUserIds.FillUserIds(ids, cancellationToken);
        Task service = FirebaseId.FillUserIds(ids, cancellationToken);
        try
        {
            await Task.WhenAll(device, service);
        }
        catch (Exception e)
        {
            Log.Exception(e, "User ids");
        }

        return ids;
    }
}
