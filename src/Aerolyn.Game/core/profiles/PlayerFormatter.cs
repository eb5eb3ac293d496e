/*
 * Converts a Player to and from a MessagePack array in which the position alone identifies a
 * field, so both directions must keep the same order. Writing puts 13 integers first, then the
 * strings, collections and remaining values, with the collections handed to formatters from the
 * options' resolver. Reading takes the integers into a buffer, builds the Player from the id among
 * them, copies the rest in through SetIf, and handles later elements by key. A null profile is a
 * single nil.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Aerolyn.Game.Core;

/// <summary>
/// The profile record: an array of 22 elements in key order. Reading takes any element count: absent elements keep
/// a new profile's defaults, and elements past the known ones (a later version's) are skipped.
/// </summary>
public sealed class PlayerFormatter : IMessagePackFormatter<Player?>
{
    /// <summary>
    /// Must equal the number of values Serialize writes after the header. A new field goes at the
    /// end, with this count raised and a case added in Deserialize; inserting one earlier would
    /// shift the meaning of every later element in existing records.
    /// </summary>
    public const int FieldCount = 22;

    public void Serialize(ref MessagePackWriter writer, Player? value, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        // With the options that Startup installs, GeneratedResolver is asked first and the
        // standard resolver second.
        IFormatterResolver resolver = options.Resolver;
        writer.WriteArrayHeader(FieldCount);
        writer.Write(value.airplaneIDSelected);
        writer.Write(value.id);
        writer.Write(value.missionsCompleted);
        writer.Write(value.deaths);
        writer.Write(value.bulletsShot);
        writer.Write(value.bulletsHit);
        writer.Write(value.missilesShot);
        writer.Write(value.missilesHit);
        writer.Write(value.shipsKilled);
        writer.Write(value.planesKilled);
        writer.Write(value.score);
        writer.Write(value.slotIndex);
        writer.Write(value.nextMissionID);
        writer.Write(value.currentCampaign);
        writer.Write(value.currentCampaignName);
        // The collections may be null; their formatters write nil then, which still fills the
        // element and keeps the later positions right.
        resolver.GetFormatterWithVerify<Dictionary<int, Player.MissionData>?>().Serialize(ref writer, value.missionsState!, options);
        resolver.GetFormatterWithVerify<List<string>?>().Serialize(ref writer, value.campaignsCompleted!, options);
        resolver.GetFormatterWithVerify<List<int>?>().Serialize(ref writer, value.airplanesAcquired!, options);
        resolver.GetFormatterWithVerify<Dictionary<string, int>?>().Serialize(ref writer, value.lastIndexMissiomByMode!, options);
        resolver.GetFormatterWithVerify<List<int>?>().Serialize(ref writer, value.airplanesUnlocked!, options);
        writer.Write(value.lastHintIndex);
        resolver.GetFormatterWithVerify<Dictionary<int, int>?>().Serialize(ref writer, value.AmmoAmount!, options);
    }

    public Player? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (reader.TryReadNil())
        {
            return null;
        }

        IFormatterResolver resolver = options.Resolver;
        int count = reader.ReadArrayHeader();
        // Counts one more nesting level and throws when the options' limit is reached; the finally
        // block takes the level back even when reading fails.
        options.Security.DepthStep(ref reader);
        try
        {
            // The id (element 1) is needed to build the profile, so the leading integers are read first.
            int[] leading = new int[Math.Min(count, 13)];
            // The buffer holds at most 13 values. A record of 5 elements fills keys 0 to 4, and
            // the loop from key 13 then never runs.
            for (int i = 0; i < leading.Length; i++)
            {
                leading[i] = reader.ReadInt32();
            }

            // The constructor sets the free airplane as selected airplane and slot, so recorded
            // values must be applied after it. A record too short to hold an id gives 0.
            var player = new Player(leading.Length > 1 ? leading[1] : 0);
            Span<int> known = leading;
            if (known.Length > 0)
            {
                player.airplaneIDSelected = known[0];
            }

            SetIf(known, 2, ref player.missionsCompleted);
            SetIf(known, 3, ref player.deaths);
            SetIf(known, 4, ref player.bulletsShot);
            SetIf(known, 5, ref player.bulletsHit);
            SetIf(known, 6, ref player.missilesShot);
            SetIf(known, 7, ref player.missilesHit);
            SetIf(known, 8, ref player.shipsKilled);
            SetIf(known, 9, ref player.planesKilled);
            SetIf(known, 10, ref player.score);
            SetIf(known, 11, ref player.slotIndex);
            SetIf(known, 12, ref player.nextMissionID);

            // Continues at 13 because the reader already stands behind the leading integers;
            // starting elsewhere would pair keys with the wrong elements.
            for (int key = 13; key < count; key++)
            {
                switch (key)
                {
                    case 13:
                        player.currentCampaign = reader.ReadString();
                        break;
                    case 14:
                        player.currentCampaignName = reader.ReadString();
                        break;
                    case 15:
                        // A recorded nil replaces the new profile's empty map with null, unlike an
                        // absent element, which leaves the empty map in place.
                        player.missionsState = resolver.GetFormatterWithVerify<Dictionary<int, Player.MissionData>?>()
                            .Deserialize(ref reader, options);
                        break;
                    case 16:
                        player.campaignsCompleted = resolver.GetFormatterWithVerify<List<string>?>().Deserialize(ref reader, options);
                        break;
                    case 17:
                        player.airplanesAcquired = resolver.GetFormatterWithVerify<List<int>?>().Deserialize(ref reader, options);
                        break;
                    case 18:
                        player.lastIndexMissiomByMode = resolver.GetFormatterWithVerify<Dictionary<string, int>?>()
                            .Deserialize(ref reader, options);
                        break;
                    case 19:
                        player.airplanesUnlocked = resolver.GetFormatterWithVerify<List<int>?>().Deserialize(ref reader, options);
                        break;
                    case 20:
                        player.lastHintIndex = reader.ReadInt32();
                        break;
                    case 21:
                        player.AmmoAmount = resolver.GetFormatterWithVerify<Dictionary<int, int>?>().Deserialize(ref reader, options);
                        break;
                    default:
                        // The element must still be consumed, or the reader would stop inside this
                        // record and whatever follows it would be misread.
                        reader.Skip();
                        break;
                }
            }

            return player;
        }
        finally
        {
            reader.Depth--;
        }
    }

    /// <summary>
    /// Leaves the field at its default when the record was too short to hold the key. It takes a
    /// reference, so it works on fields and not on properties such as Score.
    /// </summary>
    private static void SetIf(Span<int> known, int key, ref int field)
    {
        if (key < known.Length)
        {
            field = known[key];
        }
    }
}
