/*
 * Writes an airplane's id and ammunition by position and reads them back by the same keys, with
 * the map delegated to the resolver's formatter for integer dictionaries. A null airplane is a
 * single nil in both directions.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Aerolyn.Game.Core;

/// <summary>An airplane with its ammunition: an array of 2 (id, ammunition map or nil).</summary>
public sealed class Player_AirplaneDataFormatter : IMessagePackFormatter<Player.AirplaneData?>
{
    public void Serialize(ref MessagePackWriter writer, Player.AirplaneData? value, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(2);
        writer.Write(value.airplaneID);
        options.Resolver.GetFormatterWithVerify<Dictionary<int, int>?>().Serialize(ref writer, value.ammoAmount!, options);
    }

    public Player.AirplaneData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (reader.TryReadNil())
        {
            return null;
        }

        int count = reader.ReadArrayHeader();
        var airplane = new Player.AirplaneData();
        // The recorded count drives the loop: with 1 element the ammunition stays the new object's
        // empty map, while a recorded nil makes it null.
        for (int key = 0; key < count; key++)
        {
            switch (key)
            {
                case 0:
                    airplane.airplaneID = reader.ReadInt32();
                    break;
                case 1:
                    airplane.ammoAmount = options.Resolver.GetFormatterWithVerify<Dictionary<int, int>?>().Deserialize(ref reader, options);
                    break;
                default:
                    // Consumes the unknown element so that the reader ends exactly behind this
                    // record.
                    reader.Skip();
                    break;
            }
        }

        return airplane;
    }
}
