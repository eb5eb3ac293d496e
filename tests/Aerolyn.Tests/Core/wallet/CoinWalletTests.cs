/*
 * Checks the coin wallet and its storage: AerolynIAP gives, takes and counts coins, while
 * AerolynIAPInventory loads them, announces changes through OnCoinsChanged and reads the
 * enciphered file. Tests of the running wallet create a CoreRun, start the services and await
 * InitialLoadAsync before they touch the balance. The run also gives access to the data files
 * through PathOf, so that tests can inspect or replace them.
 */
namespace Aerolyn.Tests.Core.Wallet;

public sealed class CoinWalletTests
{
    [Fact]
    public void A_first_run_starts_at_zero_without_an_event_and_the_balance_survives_a_restart()
    {
        using var run = new CoreRun();
        run.StartServices();
        int events = 0;
        // Subscribed before the load, so that an event raised by loading would be counted.
        AerolynIAPInventory.Instance.OnCoinsChanged += _ => events++;
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.Equal(0, events);

        AerolynIAP.Instance.GiveCoins(7);
        Assert.Equal(1, events);
        // After the restart the services are started and loaded anew, so the 7 coins can only come
        // from storage.
        run.Restart();
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        Assert.Equal(7, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Taking_floors_at_zero_and_trying_takes_only_what_is_there()
    {
        using var run = new CoreRun();
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        var seen = new List<int>();
        AerolynIAPInventory.Instance.OnCoinsChanged += seen.Add;
        AerolynIAP wallet = AerolynIAP.Instance;
        wallet.GiveCoins(3);
        // The result is wanted minus held: 5 - 3 = 2 here, and 5 - 8 = -3 further down, where a
        // negative number means a surplus.
        Assert.Equal(2, wallet.GetMissingCoins(5));
        Assert.False(wallet.TryTakeCoins(5));
        Assert.Equal(3, wallet.GetCoinAmount());
        wallet.TakeCoins(5);
        // The gift and the floored taking are announced with the new balance; the refused attempt
        // changes nothing and leaves no entry.
        Assert.Equal([3, 0], seen);
        wallet.GiveCoins(8);
        Assert.Equal(-3, wallet.GetMissingCoins(5));
        Assert.True(wallet.TryTakeCoins(5));
        Assert.Equal(3, wallet.GetCoinAmount());
    }

    [Fact]
    public void The_record_is_the_fixed_JSON_text_with_its_description()
    {
        var data = new CoinsData { coins = 12 };
        // Comparing the exact text pins the field names, their order and the lack of spaces, on
        // which stored records depend.
        Assert.Equal("{\"coins\":12,\"timeStamp\":0}", data.ToJson());
        Assert.Equal("12 Coins", data.GetCloudSaveDescription());
        // A record without a time stamp is still read, while JSON of the wrong shape throws.
        Assert.Equal(5, CoinsData.FromJson("{\"coins\":5}").coins);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => CoinsData.FromJson("[1]"));
    }

    [Fact]
    public void A_coin_file_from_another_device_is_logged_set_aside_and_counts_as_missing()
    {
        using var run = new CoreRun();
        run.ExpectError("Deciphering .alc_dat failed");
        // Written before the services start, so that the first load meets a file enciphered with a
        // phrase that is not its own.
        new FileUtils().SaveEncryptedToFile(".alc_dat", new CoinsData { coins = 50 }.ToJson(), "another device's phrase");
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.True(File.Exists(run.PathOf(".alc_dat.unreadable-1")));

        // Saving a new balance must not remove the copy that was set aside.
        AerolynIAP.Instance.GiveCoins(1);
        run.Frame();
        Assert.True(File.Exists(run.PathOf(".alc_dat.unreadable-1")));
    }

    [Fact]
    public void The_coin_file_holds_no_readable_text_or_identifier()
    {
        using var run = new CoreRun();
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        AerolynIAP.Instance.GiveCoins(4);
        string content = File.ReadAllText(run.PathOf(".alc_dat"));
        Assert.DoesNotContain("coins", content, StringComparison.Ordinal);
        Assert.DoesNotContain(DeviceInfo.UniqueIdentifier, content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reload_keeps_the_old_balance_readable_until_it_ends()
    {
        using var run = new CoreRun();
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        AerolynIAP.Instance.GiveCoins(6);

        // Signed in now, to an account without a coin saved game: the reload reads the file on a worker thread.
        Assert.True(run.Await(GPlay.Instance.Login(canPromptAlways: true)));
        // The task is deliberately not awaited here, so the balance can be read between frames
        // while the reload is under way.
        Task reload = AerolynIAPInventory.Instance.LoadCoinsAsync();
        while (!reload.IsCompleted)
        {
            Assert.Equal(6, AerolynIAP.Instance.GetCoinAmount());
            run.Frame();
        }

        // IsCompleted is also true for a failed or cancelled task, so success is checked
        // separately.
        Assert.True(reload.IsCompletedSuccessfully);
        Assert.Equal(6, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void The_fixed_part_of_the_coin_pass_phrase_is_a_setting()
    {
        using var run = new CoreRun();
        run.ExpectError("Deciphering .alc_dat failed");
        run.StartServices();
        run.Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        AerolynIAP.Instance.GiveCoins(2);
        // Shows that the file can be read with the present phrase, so the null below is due to the
        // changed setting alone.
        Assert.Equal(2, AerolynIAPInventory.Instance.LoadCoinsFromFile()!.coins);

        File.WriteAllText(run.PathOf("platform.json"), """{"passPhrases":{"coins":"another fixed text"}}""");
        // The new phrase counts only once the platform file is read again; the unchanged coin file
        // then no longer deciphers.
        PlatformFile.Reload();
        Assert.Null(AerolynIAPInventory.Instance.LoadCoinsFromFile());
    }
}
