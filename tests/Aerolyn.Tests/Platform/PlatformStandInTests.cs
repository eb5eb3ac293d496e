/*
 * Checks the local pieces that take the place of a device platform: the stored identifier, the
 * language lookup, the delayed replies and the settings file. File tests work in the data folder
 * of a CoreRun, while the reply test steps an engine because replies are completed by its frames.
 */
namespace Aerolyn.Tests.Platform;

public sealed class PlatformStandInTests
{
    [Fact]
    public void The_device_identifier_is_random_kept_in_the_data_folder_and_stable_across_runs()
    {
        using var run = new Aerolyn.Tests.Core.CoreRun();
        string id = DeviceInfo.UniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(run.PathOf(DeviceInfo.IdentifierFileName)));
        run.Restart();
        Assert.Equal(id, DeviceInfo.UniqueIdentifier);
    }

    /// <summary>
    /// The cases are too short, empty, and the right length of 32 but with one character that is
    /// not a hex digit.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef")]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcd\u00e9f")]
    public void A_damaged_device_identifier_is_taken_back_from_its_copy_so_that_the_wallet_stays_readable(string damaged)
    {
        using var run = new Aerolyn.Tests.Core.CoreRun();
        string id = DeviceInfo.UniqueIdentifier;
        File.WriteAllText(run.PathOf(DeviceInfo.IdentifierFileName), damaged);

        // The same folder by another name: the next start reads the files again.
        DataFolder.Path = run.Folder + Path.DirectorySeparatorChar;
        Assert.Equal(id, DeviceInfo.UniqueIdentifier);
        // The damaged file itself must be written anew, not just passed over in memory.
        Assert.Equal(id, File.ReadAllText(run.PathOf(DeviceInfo.IdentifierFileName)));
    }

    /// <summary>
    /// Only the language part counts, whether "_" or "-" follows it. "in" is the older code for
    /// Indonesian; "it" and an empty locale fall to Other.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("in_ID", SystemLanguage.Indonesian)]
    [InlineData("it", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void Locales_are_read_by_their_language(string locale, SystemLanguage language) =>
        Assert.Equal(language, DeviceInfo.Classify(locale));

    [Fact]
    public void Answers_come_on_a_later_frame_in_the_order_asked_and_a_stall_never_answers()
    {
        using var engine = new EngineFixture();
        var order = new List<int>();
        Task<int> first = PlatformReplies.Answer(StandInMode.Answer, () => { order.Add(1); return 1; }, () => new IOException());
        Task<int> stalled = PlatformReplies.Answer(StandInMode.Stall, () => 2, () => new IOException());
        Task<int> failed = PlatformReplies.Answer(StandInMode.Fail, () => 3, () => new IOException("down"));
        Task<int> third = PlatformReplies.Answer(StandInMode.Answer, () => { order.Add(4); return 4; }, () => new IOException());
        // Even a ready answer must not complete within the call itself.
        Assert.False(first.IsCompleted);
        engine.Frame();
        // The order holds 1 and 4 because only those two replies record themselves; the failed one
        // is faulted by the same frame.
        Assert.Equal([1, 4], order);
        Assert.True(first.IsCompletedSuccessfully && third.IsCompletedSuccessfully);
        Assert.True(failed.IsFaulted);
        engine.Frames(10);
        Assert.False(stalled.IsCompleted);
    }

    [Fact]
    public void A_damaged_platform_file_is_ignored_with_a_warning()
    {
        using var run = new Aerolyn.Tests.Core.CoreRun();
        File.WriteAllText(run.PathOf(PlatformFile.FileName), "{ broken");
        // Makes the broken text be read now; each getter then returns the fallback it was given.
        PlatformFile.Reload();
        Assert.Equal("fallback", PlatformFile.GetString("device", "language", "fallback"));
        Assert.True(PlatformFile.GetBool("consentRequired", true));
    }
}
