/*
 * Pins the binary form of a saved Player, since records already stored on devices must stay
 * readable. Sample builds a profile that is compared with fixed bytes, other tests feed in
 * shorter, longer and damaged records, and the last step goes through ContainerPlayers, which
 * stores the record as base64 text under a key for each slot. Elements are recognised by position
 * alone, so inserting or reordering a field breaks old saves; a new field has to go at the end.
 */
using MessagePack;

namespace Aerolyn.Tests.Core.Profiles;

public sealed class SaveRecordTests
{
    // Worked out by hand from the record layout: an array16 of 22 elements, integers in their smallest encoding,
    // short texts as fixstr, the mission state as an array of 4 ending in a float 32, the ammunition nil.
    private static readonly byte[] Expected =
    [
        0xDC, 0x00, 0x16,
        0x00, 0x01, 0x02, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0xCD, 0x9C, 0x40,
        0x00, 0x03,
        0xA2, 0x63, 0x31,
        0xA2, 0x63, 0x31,
        0x82,
        0x03, 0x94, 0x03, 0x02, 0x04, 0xCA, 0x42, 0xA1, 0x00, 0x00,
        0x07, 0x94, 0x07, 0x00, 0x00, 0xCA, 0x7F, 0x7F, 0xFF, 0xFF,
        0x91, 0xA2, 0x63, 0x31,
        0x92, 0x00, 0x05,
        0x81, 0xA2, 0x63, 0x31, 0x03,
        0x90,
        0x02,
        0xC0,
    ];

    /// <summary>
    /// Fills enough fields to make a shift of position visible in the bytes. score is left alone,
    /// so the 40,000 in the record is the starting balance of a new Player.
    /// </summary>
    private static Player Sample()
    {
        var p = new Player(1)
        {
            missionsCompleted = 2,
            nextMissionID = 3,
            currentCampaign = "c1",
            currentCampaignName = "c1",
            lastHintIndex = 2,
        };
        p.missionsState![3] = new Player.MissionData { slotId = 3, state = Player.MissionData.State.Completed, rank = 4, time = 80.5f };
        // Only the slot is given, so this entry keeps its default time, float.MaxValue, which
        // stands for no time yet and loses to any real one.
        p.missionsState[7] = new Player.MissionData { slotId = 7 };
        p.campaignsCompleted!.Add("c1");
        p.AcquireAirplane(0);
        p.AcquireAirplane(5);
        p.lastIndexMissiomByMode!["c1"] = 3;
        return p;
    }

    [Fact]
    public void A_profile_writes_the_record_byte_for_byte_and_reads_back()
    {
        using var run = new CoreRun();
        byte[] bytes = MessagePackSerializer.Serialize(Sample());
        // Compared as hexadecimal text so that a failure shows the differing position readably.
        Assert.Equal(Convert.ToHexString(Expected), Convert.ToHexString(bytes));

        Player back = MessagePackSerializer.Deserialize<Player>(bytes)!;
        Assert.Equal(40_000, back.score);
        Assert.Equal(float.MaxValue, back.GetMissionTime(7));
        Assert.Equal(80.5f, back.GetMissionTime(3));
        Assert.Equal(4, back.MissionRank(3));
        Assert.Equal([0, 5], back.airplanesAcquired!);
        Assert.Equal(3, back.LastMissionCurrentCampaign());
        Assert.Null(back.AmmoAmount);
    }

    /// <summary>
    /// Two directions of compatibility: a record that ends early leaves the remaining fields at
    /// their defaults, and a record with extra elements is read up to the last known one and the
    /// rest is skipped.
    /// </summary>
    [Fact]
    public void Older_records_take_the_defaults_and_later_ones_skip_what_they_added()
    {
        using var run = new CoreRun();
        byte[] older = [0x9D, 0x05, 0x02, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xD1, 0xFF, 0x38, 0x00, 0x09];
        Player p = MessagePackSerializer.Deserialize<Player>(older)!;
        Assert.Equal((5, 2, -200, 9), (p.airplaneIDSelected, p.id, p.score, p.nextMissionID));
        Assert.Null(p.currentCampaign);
        // The collections are absent from this record and come back empty, whereas an explicit
        // nil, as in the longer record below, gives null. Callers have to expect both.
        Assert.Empty(p.missionsState!);
        Assert.Empty(p.airplanesAcquired!);
        Assert.Null(p.AmmoAmount);

        var writer = new System.Buffers.ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(writer);
        // Two elements more than the 22 known ones. Positions 0 to 12 are numbers, 13 and 14
        // texts, 15 to 19 nil, 20 the hint index, 21 the ammunition map, and 22 and 23 are unknown
        // to the reader.
        w.WriteArrayHeader(24);
        for (int i = 0; i < 13; i++)
        {
            w.Write(i);
        }

        w.Write("a");
        w.Write("b");
        w.WriteNil();
        w.WriteNil();
        w.WriteNil();
        w.WriteNil();
        w.WriteNil();
        w.Write(-7);
        w.WriteMapHeader(1);
        w.Write(0);
        w.Write(12);
        // The two unknown elements differ in type, a text and a nested array, so the reader has to
        // skip whole values and not a fixed number of bytes.
        w.Write("from a later version");
        w.WriteArrayHeader(1);
        w.Write(1.5);
        w.Flush();
        Player later = MessagePackSerializer.Deserialize<Player>(writer.WrittenMemory)!;
        Assert.Equal(-7, later.lastHintIndex);
        Assert.Equal(12, later.AmmoAmount![0]);
        Assert.Null(later.missionsState);
    }

    [Fact]
    public void A_new_profile_stores_no_ammunition_and_uses_its_slot_key()
    {
        using var run = new CoreRun();
        var p = new Player(2);
        ContainerPlayers.SavePlayerToPrefs(p, 2);
        string text = Aerolyn.Engine.Settings.GetString("aerolyn_data_2");
        byte[] bytes = Convert.FromBase64String(text);
        // The ammunition is the last element, and 0xC0 is MessagePack's nil, so a new profile
        // stores null there and not an empty map.
        Assert.Equal(0xC0, bytes[^1]);
        Assert.Equal(2, ContainerPlayers.LoadPlayerFromPrefs(2)!.id);
        // A slot without a stored record gives null, not a new profile.
        Assert.Null(ContainerPlayers.LoadPlayerFromPrefs(0));
    }

    /// <summary>
    /// The first text fails at the base64 step; the others decode to bytes that the record reader
    /// has to reject.
    /// </summary>
    public static TheoryData<string> DamagedRecords => new()
    {
        "not base64 at all!",
        Convert.ToBase64String([0xDC, 0x00, 0x16, 0x00, 0x01]),
        Convert.ToBase64String([0x81, 0x00, 0x00]),
        Convert.ToBase64String([0xC1]),
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_logged_and_leaves_its_slot_empty_without_harming_the_others(string stored)
    {
        using var run = new CoreRun();
        run.ExpectError("The profile of slot 1 cannot be read");
        ContainerPlayers.SavePlayerToPrefs(new Player(0) { score = 123 }, 0);
        ContainerPlayers.SavePlayerToPrefs(new Player(2) { score = 456 }, 2);
        // The damaged slot is also the selected one, the hardest case: loading has to carry on
        // past it to slot 2 and then move the selection to slot 0.
        Aerolyn.Engine.Settings.SetString("aerolyn_data_1", stored);
        Aerolyn.Engine.Settings.SetInt("SlotSelected", 1);
        ContainerPlayers.Initialize();

        run.LoadSaves();
        Assert.False(ContainerPlayers.HasPlayerData(1));
        Assert.Equal(123, ContainerPlayers.GetPlayer(0)!.score);
        Assert.Equal(456, ContainerPlayers.GetPlayer(2)!.score);
        Assert.Same(ContainerPlayers.GetPlayer(0), ContainerPlayers.CurrentSelected);
        // The unreadable text is left in place; loading must not erase or replace it.
        Assert.Equal(stored, Aerolyn.Engine.Settings.GetString("aerolyn_data_1"));
    }
}
