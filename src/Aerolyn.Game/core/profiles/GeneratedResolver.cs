using MessagePack;
using MessagePack.Formatters;

namespace Aerolyn.Game.Core;

/// <summary>
/// The game's own record formatters, and the standard ones of the collections they hold; any other type is not
/// its business and falls through to the standard resolver.
/// </summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    private static readonly Dictionary<Type, object> Formatters = new()
    {
        [typeof(Player)] = new PlayerFormatter(),
        [typeof(Player.MissionData)] = new Player_MissionDataFormatter(),
        [typeof(Player.MissionData.State)] = new Player_MissionData_StateFormatter(),
        [typeof(Player.AirplaneData)] = new Player_AirplaneDataFormatter(),
        [typeof(Dictionary<int, Player.MissionData>)] = new DictionaryFormatter<int, Player.MissionData>(),
        [typeof(Dictionary<int, int>)] = new DictionaryFormatter<int, int>(),
        [typeof(Dictionary<string, int>)] = new DictionaryFormatter<string, int>(),
        [typeof(List<int>)] = new ListFormatter<int>(),
        [typeof(List<string>)] = new ListFormatter<string>(),
    };

    private GeneratedResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        Formatters.TryGetValue(typeof(T), out object? formatter) ? (IMessagePackFormatter<T>)formatter : null;
}
