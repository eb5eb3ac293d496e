/*
 * Stores one mission entry by position, as the values of the missionsState map that
 * PlayerFormatter writes. The state goes through its own formatter, found by the resolver, and the
 * other three values are written directly. The order of the writes and the keys of the switch must
 * stay in step.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Aerolyn.Game.Core;

/// <summary>A mission state: an array of 4 (id, state, rank, best time as float 32); further elements are skipped.</summary>
public sealed class Player_MissionDataFormatter : IMessagePackFormatter<Player.MissionData?>
{
    public void Serialize(ref MessagePackWriter writer, Player.MissionData? value, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(4);
        writer.Write(value.slotId);
        options.Resolver.GetFormatterWithVerify<Player.MissionData.State>().Serialize(ref writer, value.state, options);
        writer.Write(value.rank);
        writer.Write(value.time);
    }

    public Player.MissionData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (reader.TryReadNil())
        {
            return null;
        }

        int count = reader.ReadArrayHeader();
        // Starts from the defaults, which absent elements keep: a record of 2 elements yields rank
        // 0 and NoTime.
        var entry = new Player.MissionData();
        for (int key = 0; key < count; key++)
        {
            switch (key)
            {
                case 0:
                    entry.slotId = reader.ReadInt32();
                    break;
                case 1:
                    entry.state = options.Resolver.GetFormatterWithVerify<Player.MissionData.State>().Deserialize(ref reader, options);
                    break;
                case 2:
                    entry.rank = reader.ReadInt32();
                    break;
                case 3:
                    // An entry without a best time holds NoTime, which comes back exactly because
                    // the value is written as a single-precision float.
                    entry.time = reader.ReadSingle();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return entry;
    }
}
