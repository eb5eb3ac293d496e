using MessagePack;

namespace Aerolyn.Game.Core;

/// <summary>
/// The three profile slots: the selected slot, the current profile, and how profiles are loaded, saved, created
/// and deleted. A profile is kept in the games service's saved games when cloud saving is possible, else as
/// Base64 text of its record in the settings store.
/// </summary>
public static class ContainerPlayers
{
    public const int SlotCount = 3;
    public const string SlotSelectedKey = "SlotSelected";
    public const string SavePrefix = "aerolyn_data_";

    private static Slots? slots;
    private static World? slotsWorld;

    /// <summary>The selected slot, 0 to 2.</summary>
    public static int SlotSelected
    {
        get => S.slotSelected;
        set => S.slotSelected = value;
    }

    /// <summary>The current profile; none before the first load or choice.</summary>
    public static Player? CurrentSelected
    {
        get => S.current;
        set => S.current = value;
    }

    /// <summary>True while <see cref="LoadAllPlayerSaves"/> runs.</summary>
    public static bool IsReading => S.isReading;

    /// <summary>A new throw-away profile at each read, for the tutorial.</summary>
    public static Player TutorialPlayer => new(0);

    // The profile store lives as long as the run; a new world is a new run.
    private static Slots S
    {
        get
        {
            World? current = World.IsRunning ? World.Current : null;
            if (slots is null || !ReferenceEquals(slotsWorld, current))
            {
                slots = new Slots();
                slotsWorld = current;
            }

            return slots;
        }
    }

    /// <summary>Start-up hook once the first scene has loaded: the stored selection, clamped into the slots.</summary>
    public static void Initialize() => S.slotSelected = Math.Clamp(Settings.GetInt(SlotSelectedKey, 0), 0, SlotCount - 1);

    public static string GetSavePrefsKey(int slotIndex) => SavePrefix + slotIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void SavePlayerToPrefs(Player player, int slotIndex)
    {
        byte[] record = MessagePackSerializer.Serialize(player);
        Settings.SetString(GetSavePrefsKey(slotIndex), Convert.ToBase64String(record));
    }

    /// <summary>The slot's stored profile; an unreadable record is logged and counts as none.</summary>
    public static Player? LoadPlayerFromPrefs(int slotIndex)
    {
        string text = Settings.GetString(GetSavePrefsKey(slotIndex), "");
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return MessagePackSerializer.Deserialize<Player>(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or MessagePackSerializationException or EndOfStreamException)
        {
            Log.Exception(e, "The profile of slot " + slotIndex + " cannot be read");
            return null;
        }
    }

    /// <summary>
    /// Saves a slot: to the cloud when possible (the settings store takes the record if that fails), else to the
    /// settings store. A slot whose cloud copy could not be read is kept locally until a cloud load of it works, so
    /// that a profile made in the meantime never replaces the cloud's.
    /// </summary>
    public static async Task SavePlayerSlotAsync(int id)
    {
        if (!S.players.TryGetValue(id, out Player? profile))
        {
            return;
        }

        IALGameServices services = IALGameServices.Instance;
        if (services.CanSaveInCloud && !S.cloudUnread.Contains(id))
        {
            try
            {
                await services.SavePlayerDataAsync(profile, id);
                return;
            }
            catch (Exception e)
            {
                Log.Exception(e, "Saving profile " + id + " in the cloud failed; it is kept on this device");
            }
        }

        SavePlayerToPrefs(profile, id);
    }

    public static void SaveCurrentPlayer() => SavePlayerSlotAsync(S.slotSelected).Forget();

    public static async Task LoadPlayerSaveAsync(int slotIndex)
    {
        Player? found = null;
        IALGameServices services = IALGameServices.Instance;
        if (services.CanSaveInCloud)
        {
            try
            {
                found = await services.LoadPlayerDataAsync(slotIndex);
                S.cloudUnread.Remove(slotIndex);
            }
            catch (Exception e)
            {
                S.cloudUnread.Add(slotIndex);
                Log.Exception(e, "Loading profile " + slotIndex + " from the cloud failed; the copy on this device is used");
            }
        }

        found ??= LoadPlayerFromPrefs(slotIndex);
        if (found is null)
        {
            return;
        }

        S.players[slotIndex] = found;
        if (slotIndex == S.slotSelected)
        {
            S.current = found;
        }
    }

    /// <summary>
    /// Reads the three slots together. Afterwards there is a current profile: the selected slot's, else the first
    /// slot holding one, else a new one in slot 0.
    /// </summary>
    public static async Task LoadAllPlayerSaves()
    {
        Slots s = S;
        s.isReading = true;
        s.players.Clear();
        try
        {
            await Task.WhenAll(LoadPlayerSaveAsync(0), LoadPlayerSaveAsync(1), LoadPlayerSaveAsync(2));
        }
        finally
        {
            // A selected slot that came back empty (another account signed in) must not keep a profile that no
            // slot holds, or every save would silently do nothing.
            if (s.current is null || !s.players.ContainsKey(s.slotSelected))
            {
                SelectFirstAvailablePlayer();
            }

            s.isReading = false;
        }
    }

    public static Player? GetPlayer(int slotIndex) => S.players.GetValueOrDefault(slotIndex);

    public static bool HasPlayerData(int slotIndex) => S.players.TryGetValue(slotIndex, out Player? p) && p is not null;

    public static void ChooseSlot(int slotIndex)
    {
        S.slotSelected = slotIndex;
        if (S.players.TryGetValue(slotIndex, out Player? profile))
        {
            S.current = profile;
            Settings.SetInt(SlotSelectedKey, slotIndex);
            GPlay.Instance.RecheckAchievements();
        }
    }

    public static void NewPlayer(int slotIndex)
    {
        S.players[slotIndex] = new Player(slotIndex);
        SavePlayerSlotAsync(slotIndex).Forget();
        ChooseSlot(slotIndex);
    }

    /// <summary>
    /// Removes a slot's profile from the cloud (when possible) and always from the settings store, so that a deleted
    /// profile never comes back at the next load.
    /// </summary>
    public static void DeletePlayer(int slotIndex)
    {
        S.players.Remove(slotIndex);
        IALGameServices services = IALGameServices.Instance;
        if (services.CanSaveInCloud)
        {
            services.DeletePlayerDataAsync(slotIndex).Forget();
        }

        Settings.DeleteKey(GetSavePrefsKey(slotIndex));
        if (slotIndex == S.slotSelected)
        {
            SelectFirstAvailablePlayer();
        }
    }

    public static void DeleteAllPlayers()
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            DeletePlayer(slot);
        }

        NewPlayer(0);
    }

    public static void SelectFirstAvailablePlayer()
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (HasPlayerData(slot))
            {
                ChooseSlot(slot);
                return;
            }
        }

        NewPlayer(0);
    }

    /// <summary>The tutorial flies a throw-away profile; afterwards the selected slot's comes back.</summary>
    public static void UseTutorialPlayer(bool isTutorial) =>
        S.current = isTutorial ? TutorialPlayer : S.players.GetValueOrDefault(S.slotSelected);

    private sealed class Slots
    {
        public readonly Dictionary<int, Player> players = [];

        // Slots whose cloud copy could not be read in this run.
        public readonly HashSet<int> cloudUnread = [];
        public int slotSelected;
        public Player? current;
        public bool isReading;
    }
}
