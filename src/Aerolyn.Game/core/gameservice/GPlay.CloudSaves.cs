using System.Globalization;
using System.Text;
using MessagePack;

namespace Aerolyn.Game.Core;

/// <summary>
/// The saved-game half of the client: it moves the profile records (MessagePack) and the coin record (ASCII JSON)
/// to and from the games service. Every refusal reaches the caller as a failed task; the callers fall back to
/// their local stores.
/// </summary>
public sealed partial class GPlay
{
    public const string CoinsSaveName = "aerolyn_data_coins";

    private readonly Dictionary<string, SavedGameMetadata> _cloudSaveMetadataMap = new(StringComparer.Ordinal);

    // The list is fetched once; loads and saves that come meanwhile share that fetch.
    private Task? fetching;
    private bool fetched;

    public static string CloudSaveFilename(int slotIndex) => ContainerPlayers.GetSavePrefsKey(slotIndex);

    /// <summary>Whether the name is a profile slot's saved game; negative numbers pass as the record's format did.</summary>
    public static bool TryParseSlot(string filename, out int slotIndex)
    {
        slotIndex = -1;
        if (string.IsNullOrEmpty(filename) || !filename.StartsWith(ContainerPlayers.SavePrefix, StringComparison.Ordinal) ||
            !int.TryParse(filename.AsSpan(ContainerPlayers.SavePrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture,
                out int parsed) || parsed >= ContainerPlayers.SlotCount)
        {
            return false;
        }

        slotIndex = parsed;
        return true;
    }

    public async Task SavePlayerDataAsync(Player player, int slotIndex)
    {
        ArgumentNullException.ThrowIfNull(player);
        byte[] record = MessagePackSerializer.Serialize(player);
        await CommitAsync(CloudSaveFilename(slotIndex), player, record);
    }

    public async Task<Player?> LoadPlayerDataAsync(int slotIndex)
    {
        byte[]? data = await ReadAsync(CloudSaveFilename(slotIndex));
        return data is null ? null : MessagePackSerializer.Deserialize<Player>(data);
    }

    /// <summary>Forgets the slot's saved game and asks the service to delete it; the outcome is not awaited.</summary>
    public Task DeletePlayerDataAsync(int slotIndex)
    {
        string name = CloudSaveFilename(slotIndex);
        if (fetched && _cloudSaveMetadataMap.Remove(name, out SavedGameMetadata? game))
        {
            Service.Delete(game);
        }

        return Task.CompletedTask;
    }

    public async Task<CoinsData?> LoadCoinsDataAsync()
    {
        byte[]? data = await ReadAsync(CoinsSaveName);
        return data is null ? null : CoinsData.FromJson(Encoding.ASCII.GetString(data));
    }

    public async Task SaveCoinsDataAsync(CoinsData coinsData)
    {
        ArgumentNullException.ThrowIfNull(coinsData);
        await CommitAsync(CoinsSaveName, coinsData, Encoding.ASCII.GetBytes(coinsData.ToJson()));
    }

    /// <summary>After a sign-in answer or a sign-out the list belongs to another account, or to none.</summary>
    private void ForgetSavedGames()
    {
        _cloudSaveMetadataMap.Clear();
        fetched = false;
        fetching = null;
    }

    private Task EnsureSavedGamesAsync()
    {
        if (fetched)
        {
            return Task.CompletedTask;
        }

        return fetching ??= FillSavedGamesMapAsync();
    }

    /// <summary>
    /// A refused fetch leaves the list not fetched, so that a later load asks again: taking it for an empty list
    /// would let a new profile or an empty balance be committed over the real ones.
    /// </summary>
    private async Task FillSavedGamesMapAsync()
    {
        try
        {
            _cloudSaveMetadataMap.Clear();
            (SavedGameRequestStatus status, IReadOnlyList<SavedGameMetadata> games) = await Service.FetchAllSavedGames();
            if (status != SavedGameRequestStatus.Success)
            {
                throw new SavedGameRequestException(status);
            }

            foreach (SavedGameMetadata game in games)
            {
                if (game.Filename == CoinsSaveName || TryParseSlot(game.Filename, out _))
                {
                    _cloudSaveMetadataMap[game.Filename] = game;
                }
                else
                {
                    Log.Exception(new UnrecognizedCloudFileException(game.Filename));
                }
            }

            fetched = true;
        }
        finally
        {
            if (!fetched)
            {
                fetching = null;
            }
        }
    }

    private async Task<SavedGameMetadata> OpenSaveFileAsync(string filename)
    {
        (SavedGameRequestStatus status, SavedGameMetadata? game) = await Service.OpenWithAutomaticConflictResolution(filename);
        if (status != SavedGameRequestStatus.Success || game is null)
        {
            throw new SavedGameRequestException(status);
        }

        _cloudSaveMetadataMap[filename] = game;
        return game;
    }

    private async Task<byte[]?> ReadAsync(string filename)
    {
        await EnsureSavedGamesAsync();
        if (!_cloudSaveMetadataMap.TryGetValue(filename, out SavedGameMetadata? game))
        {
            return null;
        }

        if (!game.IsOpen)
        {
            game = await OpenSaveFileAsync(filename);
        }

        (SavedGameRequestStatus status, byte[] data) = await Service.ReadBinaryData(game);
        return status == SavedGameRequestStatus.Success ? data : throw new SavedGameRequestException(status);
    }

    private async Task CommitAsync(string filename, ICloudSaveData record, byte[] data)
    {
        await EnsureSavedGamesAsync();
        if (!_cloudSaveMetadataMap.TryGetValue(filename, out SavedGameMetadata? game) || !game.IsOpen)
        {
            game = await OpenSaveFileAsync(filename);
        }

        string description = record.GetCloudSaveDescription() + "\nSaved at " +
                             DeviceInfo.LocalNow.ToString("G", CultureInfo.CurrentCulture);
        (SavedGameRequestStatus status, _) = await Service.CommitUpdate(game, description, data);
        if (status != SavedGameRequestStatus.Success)
        {
            throw new SavedGameRequestException(status);
        }
    }
}
