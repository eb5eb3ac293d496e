/*
 * Writes a mission's state as its enum number and casts it back without a range check, so
 * Completed is stored as 2 and renumbering the enum would change what existing records mean.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Aerolyn.Game.Core;

/// <summary>A mission's state as a plain integer both ways.</summary>
public sealed class Player_MissionData_StateFormatter : IMessagePackFormatter<Player.MissionData.State>
{
    public void Serialize(ref MessagePackWriter writer, Player.MissionData.State value, MessagePackSerializerOptions options) =>
        writer.Write((int)value);

    public Player.MissionData.State Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        (Player.MissionData.State)reader.ReadInt32();
}
