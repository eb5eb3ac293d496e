using System.Globalization;
using System.Text.Json;

namespace Aerolyn.Game.Core;

/// <summary>The coin balance record, the same text locally and in the cloud: {"coins":N,"timeStamp":T}.</summary>
public sealed class CoinsData : ICloudSaveData
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public int coins;

    /// <summary>Written and read, never changed.</summary>
    public int timeStamp;

    [System.Text.Json.Serialization.JsonIgnore]
    public int Coins
    {
        get => coins;
        set => coins = value;
    }

    /// <summary>Members missing from the text keep their defaults; anything that is no such record fails.</summary>
    public static CoinsData FromJson(string json)
    {
        return JsonSerializer.Deserialize<CoinsData>(json, Options) ?? throw new JsonException("The coin record is null.");
    }

    public string ToJson() => string.Create(CultureInfo.InvariantCulture, $"{{\"coins\":{coins},\"timeStamp\":{timeStamp}}}");

    public string GetCloudSaveDescription() => string.Format(CultureInfo.CurrentCulture, "{0} Coins", coins);
}
