/*
 * Checks how the three profile slots, the slot selection, the options and the coins are stored and
 * reloaded, on the device and in the cloud. A test builds a state through ContainerPlayers, steps
 * frames so that pending cloud work can finish, and then reloads with LoadSaves, in some cases
 * after a simulated restart. Signing in moves the place of storage from the settings store to the
 * saved games of GamesService. The tests share the rule that failed or missing storage must not
 * cost the player existing data.
 */
namespace Aerolyn.Tests.Core.Profiles;

using Settings = Aerolyn.Engine.Settings;

public sealed class ProfileSlotTests
{
    /// <summary>
    /// Asserts the login result, so a test that depends on cloud storage stops here instead of
    /// silently running on local storage.
    /// </summary>
    private static void SignIn(CoreRun run) => Assert.True(run.Await(GPlay.Instance.Login(canPromptAlways: true)));

    /// <summary>
    /// Runs the same story with local and with cloud storage; only the place where the records end
    /// up differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_profiles_options_and_coins_survive_a_restart(bool signedIn)
    {
        using var run = new CoreRun();
        run.StartServices();
        if (signedIn)
        {
            SignIn(run);
        }

        run.LoadSaves();
        Assert.Equal(0, ContainerPlayers.SlotSelected);
        ContainerPlayers.CurrentSelected!.Score = 1000;
        ContainerPlayers.CurrentSelected.Save();
        // NewPlayer also selects the slot it fills, so the following Score and Save go to that
        // slot. Slot 2 is filled last and is therefore the one expected after the restart.
        ContainerPlayers.NewPlayer(1);
        ContainerPlayers.CurrentSelected!.Score = 2000;
        ContainerPlayers.CurrentSelected.Save();
        ContainerPlayers.NewPlayer(2);
        ContainerPlayers.CurrentSelected!.Score = 3000;
        ContainerPlayers.CurrentSelected.Save();
        StateKeeper.Instance.musicOn = false;
        StateKeeper.Instance.Save();
        AerolynIAP.Instance.GiveCoins(9);
        // Cloud writes finish over several frames; without this step the check on SavedData could
        // run before the commit.
        run.Frames(3);
        // A record lives in one place at a time: signed in, it is in the cloud and the settings
        // key is empty; signed out, it is the other way round.
        Assert.Equal(signedIn, GamesService.Instance.SavedData("aerolyn_data_2") is not null);
        Assert.Equal(signedIn, Settings.GetString("aerolyn_data_2").Length == 0);

        run.Restart();
        run.StartServices();
        // The login is not repeated after the restart, so the session itself has to be restored by
        // starting the services.
        Assert.Equal(signedIn, GPlay.Instance.IsLogged);
        run.LoadSaves();
        Assert.Equal(2, ContainerPlayers.SlotSelected);
        Assert.Equal([1000, 2000, 3000], new[] { 0, 1, 2 }.Select(s => ContainerPlayers.GetPlayer(s)!.score));
        Assert.Equal(3000, ContainerPlayers.CurrentSelected!.score);
        Assert.False(StateKeeper.Instance.musicOn);
        Assert.Equal(9, AerolynIAP.Instance.GetCoinAmount());
    }

    /// <summary>
    /// Slots run from 0 to 2, so a stored 7 becomes 2 and a stored -3 becomes 0. Initialize has to
    /// do this before the number is used to reach a slot.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void The_stored_selection_is_clamped_into_the_slots(int stored, int selected)
    {
        using var run = new CoreRun();
        Settings.SetInt("SlotSelected", stored);
        ContainerPlayers.Initialize();
        Assert.Equal(selected, ContainerPlayers.SlotSelected);
    }

    [Fact]
    public void An_empty_selected_slot_gives_way_to_the_first_slot_holding_a_profile()
    {
        using var run = new CoreRun();
        ContainerPlayers.SavePlayerToPrefs(new Player(0), 0);
        ContainerPlayers.SavePlayerToPrefs(new Player(2), 2);
        // Slot 1 is selected but holds nothing, while 0 and 2 are filled. The search takes the
        // lowest filled slot, so 0 wins over 2.
        Settings.SetInt("SlotSelected", 1);
        ContainerPlayers.Initialize();
        run.StartServices();
        run.LoadSaves();
        Assert.Equal(0, ContainerPlayers.SlotSelected);
        Assert.Same(ContainerPlayers.GetPlayer(0), ContainerPlayers.CurrentSelected);
        // The reading flag must be down again once loading has finished.
        Assert.False(ContainerPlayers.IsReading);
    }

    [Fact]
    public void Choosing_an_empty_slot_changes_only_the_selection_and_deleting_all_leaves_one_new_profile()
    {
        using var run = new CoreRun();
        run.StartServices();
        run.LoadSaves();
        Player first = ContainerPlayers.CurrentSelected!;
        // Choosing an empty slot leaves two values apart on purpose: SlotSelected is already 1,
        // while CurrentSelected and the stored number still belong to slot 0. Code that saves in
        // this state must not assume that the two agree.
        ContainerPlayers.ChooseSlot(1);
        Assert.Equal(1, ContainerPlayers.SlotSelected);
        Assert.Same(first, ContainerPlayers.CurrentSelected);
        Assert.Equal(0, Settings.GetInt("SlotSelected", -1));

        ContainerPlayers.NewPlayer(2);
        // Slots 0 and 2 are filled at this point. Afterwards slot 0 holds a fresh Player, not the
        // earlier object, so references taken before the call are stale.
        ContainerPlayers.DeleteAllPlayers();
        run.Frames(2);
        Assert.Equal([true, false, false], new[] { 0, 1, 2 }.Select(ContainerPlayers.HasPlayerData));
        Assert.Same(ContainerPlayers.GetPlayer(0), ContainerPlayers.CurrentSelected);
        Assert.NotSame(first, ContainerPlayers.CurrentSelected);
        Assert.Equal("", Settings.GetString("aerolyn_data_2"));
    }

    [Fact]
    public void A_deleted_profile_does_not_come_back_from_the_settings_store_with_cloud_saving_on()
    {
        using var run = new CoreRun();
        // Stored before signing in, so the record exists only in the settings store and is picked
        // up from there although cloud saving is on.
        ContainerPlayers.SavePlayerToPrefs(new Player(1) { score = 77 }, 1);
        run.StartServices();
        SignIn(run);
        run.LoadSaves();
        Assert.True(ContainerPlayers.HasPlayerData(1));
        ContainerPlayers.DeletePlayer(1);
        run.Frames(2);
        // The second load is the real check: had the deletion cleared only the memory or the
        // cloud, the settings copy would fill slot 1 again.
        run.LoadSaves();
        Assert.False(ContainerPlayers.HasPlayerData(1));
    }

    [Fact]
    public void Signing_in_to_an_account_without_the_selected_slot_moves_to_a_slot_that_is_saved()
    {
        using var run = new CoreRun();
        run.StartServices();
        run.LoadSaves();
        ContainerPlayers.NewPlayer(1);
        // Removes the only stored copy of slot 1. The selection still points there, but neither
        // the device nor the new account has a record for it.
        Settings.DeleteKey("aerolyn_data_1");
        SignIn(run);
        run.LoadSaves();
        Assert.Equal(0, ContainerPlayers.SlotSelected);
        // Saving after the move has to write under the key of slot 0, which shows that the
        // selection and the current profile moved together.
        ContainerPlayers.CurrentSelected!.Score = 5;
        ContainerPlayers.SaveCurrentPlayer();
        run.Frames(3);
        Assert.NotNull(GamesService.Instance.SavedData("aerolyn_data_0"));
    }

    /// <summary>
    /// Reading the cloud takes three requests, and a failure in any one of them has to protect the
    /// stored records. The danger is that a failed read looks like an empty account, after which
    /// the next save would overwrite real progress with a new profile.
    /// </summary>
    [Theory]
    [InlineData(GamesServiceRequest.Fetch)]
    [InlineData(GamesServiceRequest.Open)]
    [InlineData(GamesServiceRequest.Read)]
    public void A_cloud_that_cannot_be_read_never_receives_an_empty_profile_or_balance(GamesServiceRequest failing)
    {
        using var run = new CoreRun();
        run.ExpectError("from the cloud failed");
        run.StartServices();
        SignIn(run);
        run.LoadSaves();
        ContainerPlayers.CurrentSelected!.Score = 123_456;
        ContainerPlayers.SaveCurrentPlayer();
        AerolynIAP.Instance.GiveCoins(42);
        run.Frames(3);
        // Byte snapshots taken while the cloud still works; comparing bytes shows that nothing was
        // written, not merely that the score looks the same.
        byte[] profileBefore = GamesService.Instance.SavedData("aerolyn_data_0")!;
        byte[] coinsBefore = GamesService.Instance.SavedData("aerolyn_data_coins")!;

        // A fresh device: nothing stored locally, signed in, and the cloud refuses one step of every read.
        File.Delete(run.PathOf("settings.json"));
        File.Delete(run.PathOf(".alc_dat"));
        run.Restart();
        // Set after the restart and before the services start, so that the first read of the new
        // session already fails.
        GamesService.Instance.Modes[failing] = StandInMode.Fail;
        run.StartServices();
        Assert.True(GPlay.Instance.IsLogged);
        run.LoadSaves();
        // Both writes are attempted with a profile and a balance that did not come from the cloud,
        // and both must be held back.
        ContainerPlayers.CurrentSelected!.Save();
        AerolynIAP.Instance.GiveCoins(1);
        run.Frames(5);

        Assert.Equal(profileBefore, GamesService.Instance.SavedData("aerolyn_data_0"));
        Assert.Equal(coinsBefore, GamesService.Instance.SavedData("aerolyn_data_coins"));

        // Once the cloud answers again, its records come back.
        GamesService.Instance.Modes.Reset();
        // A new login makes the cloud readable again. The single coin given during the outage is
        // not added: the balance returns to 42, not 43.
        Assert.True(run.Await(GPlay.Instance.Login(canPromptAlways: false)));
        run.LoadSaves();
        Assert.Equal(123_456, ContainerPlayers.CurrentSelected!.score);
        Assert.Equal(42, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void A_failing_commit_keeps_the_profile_and_the_coins_on_this_device()
    {
        using var run = new CoreRun();
        run.ExpectError("in the cloud failed");
        run.StartServices();
        SignIn(run);
        run.LoadSaves();
        // Login and loading succeed first; only the commit is refused. The save must then fall
        // back to the device, where the next two checks look for the profile in the settings store
        // and for the coins in their file.
        GamesService.Instance.Modes[GamesServiceRequest.Commit] = StandInMode.Refuse;
        ContainerPlayers.CurrentSelected!.Score = 999;
        ContainerPlayers.SaveCurrentPlayer();
        AerolynIAP.Instance.GiveCoins(6);
        run.Frames(5);
        Assert.Equal(999, ContainerPlayers.LoadPlayerFromPrefs(0)!.score);
        Assert.Equal(6, AerolynIAPInventory.Instance.LoadCoinsFromFile()!.coins);
    }
}
