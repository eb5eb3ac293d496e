using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>
/// What the cross-promotion panel remembers: whether it was ever opened and which app it featured last. The file
/// is one compact JSON object, replaced whole (a temporary file renamed over it) at every save.
/// </summary>
public sealed class CrossPromoSaveData
{
    public const bool PrettyPrint = false;
    public const string FileName = "Tarvest.CrossPromo.data";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = PrettyPrint, IncludeFields = true };

    public bool OpenedOnce;
    public string? LastMainAppId;

    private bool _needsSave;
    private bool _isSaveRoutineRunning;

    public static string SaveDataPath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Whether a save is under way, for checks.</summary>
    [JsonIgnore]
    public bool IsSaving => _isSaveRoutineRunning;

    public static Task<CrossPromoSaveData?> LoadAsync(CancellationToken cancellationToken) =>
        LoadFromFileAsync(SaveDataPath, cancellationToken);

    public Task SaveAsync(CancellationToken cancellationToken) => SaveToFileAsync(SaveDataPath, cancellationToken);

    /// <summary>The record of the file, or none without a file; read and parse failures fail the task.</summary>
    public static async Task<CrossPromoSaveData?> LoadFromFileAsync(string filePath, CancellationToken cancellationToken)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        string text = await File.ReadAllTextAsync(filePath, cancellationToken);
        return JsonSerializer.Deserialize<CrossPromoSaveData>(text, Options) ?? new CrossPromoSaveData();
    }

    /// <summary>Asks for a save; requests made while one runs cost one more write, with the latest values.</summary>
    public async Task SaveToFileAsync(string filePath, CancellationToken cancellationToken)
    {
        _needsSave = true;
        if (_isSaveRoutineRunning || string.IsNullOrEmpty(filePath))
        {
            return;
        }

        _isSaveRoutineRunning = true;
        try
        {
            await SaveRoutineAsync(filePath, cancellationToken);
        }
        finally
        {
            _isSaveRoutineRunning = false;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    private async Task SaveRoutineAsync(string filePath, CancellationToken cancellationToken)
    {
        while (_needsSave)
        {
            _needsSave = false;
            string json = ToJson();
            await Task.Run(() => AtomicFile.WriteAllText(filePath, json), cancellationToken);
        }
    }
}
